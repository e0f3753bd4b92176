using System.Numerics;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Settings;

/// <summary>
/// The sliding switch of one settings row, bound to one setting by name. Until it is bound it only
/// moves and colours its handle; once bound, every flip goes to the store and then plays the button
/// sound, so switching the sound on is heard and switching it off is not.
/// </summary>
public sealed class SwitchToggle : Component
{
    public LayoutRect? uiHandleRect;
    public UiToggle? toggle;

    /// <summary>The handle's authored position, which is its off position; on is the same point mirrored through the origin.</summary>
    public Vector2 handlePosition;
    public ColorUI_SetTsHandle? _SetTsHandle;

    /// <summary>The ring round the track, coloured like the handle, so on and off differ by more than the handle's place.</summary>
    public ColorUI_SetTsHandle? _SetTsTrack;
    public string TypeSetting = string.Empty;
    public bool isSet;

    public void SetToggleSettings(string typeSetting)
    {
        TypeSetting = typeSetting ?? string.Empty;
        if (toggle is null)
        {
            Log.Error("SwitchToggle: Can't find component Toggle");
            return;
        }

        toggle.IsOn = Persistent_PlayerSettings.Instance?.GetSettingState(TypeSetting) ?? false;
        isSet = true;
        _SetTsHandle?.OnSwitchInstant(toggle.IsOn);
        _SetTsTrack?.OnSwitchInstant(toggle.IsOn);
    }

    public void Sound_UISlide() => Persistent_AudioManager.Instance?.OnPlay_UI();

    protected override void OnCreate()
    {
        isSet = false;
        toggle ??= Owner.GetComponent<UiToggle>();
        if (uiHandleRect is not null)
        {
            handlePosition = uiHandleRect.AnchoredPosition;
        }

        if (toggle is not null)
        {
            toggle.OnValueChanged += OnSwitch;
        }
    }

    protected override void OnDestroy()
    {
        if (toggle is not null)
        {
            toggle.OnValueChanged -= OnSwitch;
        }
    }

    private void OnSwitch(bool on)
    {
        if (uiHandleRect is not null)
        {
            uiHandleRect.AnchoredPosition = on ? -handlePosition : handlePosition;
        }

        _SetTsHandle?.OnSwitchInstant(on);
        _SetTsTrack?.OnSwitchInstant(on);
        if (isSet && toggle is not null)
        {
            Persistent_PlayerSettings.Instance?.UpdateSettingState(TypeSetting, toggle.IsOn);
            Sound_UISlide();
        }
    }
}
