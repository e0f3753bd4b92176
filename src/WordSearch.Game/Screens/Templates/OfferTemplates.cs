using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The dialog that offers a rewarded video for something the player has run out of (a hint, a ticket).</summary>
public static class OfferTemplates
{
    public const string WatchLabel = "Watch a video";
    public const string NotNowLabel = "Not now";

    /// <summary>
    /// A dialog with a heading, a message (handed back, so the offer can say how the video went), a
    /// "Watch a video" button named <paramref name="watchButtonName"/> and "Not now". Its close button,
    /// backdrop and "Not now" close it.
    /// </summary>
    public static (DialogParts Dialog, UiText Message) RewardedOfferDialog(string name, string heading, string watchButtonName, Action onWatch)
    {
        var dialog = KitDialog.Dialog(name, heading);
        var popUp = dialog.Root.AddComponent<MessagePopUpController>();
        dialog.Backdrop.OnClick += popUp.OnClose_BackgroundClick;
        dialog.Close!.OnClick += popUp.OnClose;
        var message = ScreenKit.Body("txtMessage", string.Empty);
        dialog.Panel.AddChild(KitDialog.Row(message, 160f));
        dialog.Panel.AddChild(ScreenKit.PrimaryButton(watchButtonName, WatchLabel, onWatch, KitIcons.Play));
        dialog.Panel.AddChild(ScreenKit.SecondaryButton("btnNotNow", NotNowLabel, popUp.OnClose));
        return (dialog, message.GetComponent<UiText>()!);
    }
}
