using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Custom;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the "Create a Puzzle" screen: the top bar, then a centred column of the title field, the
/// words field, the check of the words, the grid size beside Play, Save and My Lists, Share and
/// Play a Code, Open and Print, and the short list of custom times; the dialogs over it.
/// </summary>
public static class CreatePuzzleScene
{
    public const string Title = "Create a Puzzle";
    public const string StationName = "CreatePuzzle_WorkStation";
    public const float WordsHeight = 440f;
    public const float StatusHeight = 160f;
    public const float TimesHeight = 96f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ScreenKit.Canvas(scene);
        canvas.AddComponent<DialogBackKey>();
        var safe = new ScreenObject("SafeArea");
        safe.AddComponent<CanvasSafeArea>();
        safe.Rect.Stretch();
        canvas.AddChild(safe);

        ScreenKit.TopBarWithTheme(safe, Title, out var home);

        var column = ScreenKit.Column("CreateColumn");
        column.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(KitLook.Gap + KitLook.TopBarHeight + KitLook.GroupGap)), new Vector2(KitLook.ContentWidth, 0f));
        safe.AddChild(column);

        var titleField = KitField.TextField("fldTitle", "Title (optional)", multiline: false, CustomPuzzle.MaxTitleLength);
        column.AddChild(titleField);
        var wordsField = KitField.TextField("fldWords", "Your words: one a line, or separated by commas", multiline: true, CreatePuzzle_WorkStation.MaxWordsText);
        wordsField.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, WordsHeight);
        column.AddChild(wordsField);

        var status = ScreenKit.Text("txtStatus", string.Empty, KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.TopLeft, wrap: true);
        status.GetComponent<UiText>()!.RichText = false;
        status.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, StatusHeight);
        column.AddChild(status);

        var station = new ScreenObject(StationName);
        var message = MessageDialog();
        var work = station.AddComponent<CreatePuzzle_WorkStation>(w =>
        {
            w.TitleField = KitField.FieldOf(titleField);
            w.WordsField = KitField.FieldOf(wordsField);
            w.StatusText = status.GetComponent<UiText>();
            w.Message = message;
        });

        var size = ScreenKit.SecondaryButton("btnSize", "Grid", work.OnClick_Size);
        work.SizeLabel = ScreenKit.LabelOf(size);
        column.AddChild(ScreenKit.Pair("SizeAndPlay", size, ScreenKit.PrimaryButton("btnPlay", "Play", work.OnClick_Play, KitIcons.Play)));
        column.AddChild(ScreenKit.Pair(
            "SaveAndLists",
            ScreenKit.SecondaryButton("btnSave", "Save", work.OnClick_Save),
            ScreenKit.SecondaryButton("btnLists", "My Lists")));
        column.AddChild(ScreenKit.Pair(
            "ShareAndCode",
            ScreenKit.SecondaryButton("btnShare", "Share", work.OnClick_Share),
            ScreenKit.SecondaryButton("btnPlayCode", "Play a Code")));
        column.AddChild(ScreenKit.Pair(
            "OpenAndPrint",
            ScreenKit.SecondaryButton("btnOpen", "Open"),
            ScreenKit.SecondaryButton("btnPrint", "Print")));

        var times = ScreenKit.Text("txtTimes", string.Empty, KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.MiddleCenter, wrap: true);
        times.GetComponent<UiText>()!.RichText = false;
        times.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, TimesHeight);
        column.AddChild(times);
        work.TimesText = times.GetComponent<UiText>();

        canvas.AddChild(message.Owner);
        scene.Add(station);
        home.OnClick += work.OnClick_MainMenu;
        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>The message dialog: a heading, a text and up to two answers.</summary>
    private static CustomMessage MessageDialog()
    {
        var dialog = KitDialog.Dialog("dlgMessage", string.Empty);
        var body = ScreenKit.Body("txtMessage", string.Empty);
        body.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(body, 240f));
        var primary = ScreenKit.PrimaryButton("btnMsgPrimary", "OK");
        var secondary = ScreenKit.SecondaryButton("btnMsgSecondary", "Back");
        dialog.Panel.AddChild(primary);
        dialog.Panel.AddChild(secondary);
        var shown = dialog.Root.AddComponent<CustomDialog>();
        var message = dialog.Root.AddComponent<CustomMessage>(m =>
        {
            m.Heading = dialog.Heading;
            m.Body = body.GetComponent<UiText>();
            m.Primary = ScreenKit.ButtonOf(primary);
            m.PrimaryLabel = ScreenKit.LabelOf(primary);
            m.Secondary = ScreenKit.ButtonOf(secondary);
            m.SecondaryLabel = ScreenKit.LabelOf(secondary);
            m.Dialog = shown;
        });
        dialog.Backdrop.OnClick += message.Close;
        dialog.Close!.OnClick += message.Close;
        dialog.Root.SetActive(false);
        return message;
    }
}
