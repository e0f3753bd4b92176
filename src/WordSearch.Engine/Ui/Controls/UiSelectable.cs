using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Pointer;

namespace WordSearch.Engine.Ui.Controls;

/// <summary>
/// What buttons and toggles share: the interactable flag, the colour states and the tint they put on
/// their target graphic, fading from one state's colour to the next. It hears the router as any
/// handler does; other components on the same object hear the same presses and releases themselves.
/// It is a stop of the keyboard focus unless <see cref="Focusable"/> is off; Enter or Space on it
/// clicks it.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerHoverHandler, IFocusTarget
{
    private long seenTreeVersion = -1;

    private ColorBlock colors = ColorBlock.Default;
    private bool interactable = true;
    private bool isSelected;
    private bool pointerDown;
    private bool pointerInside;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeElapsed;
    private float fadeDuration;
    private bool fading;
    private SelectionState shownState;
    private bool stateShown;

    /// <summary>The graphic tinted by the colour states; the first graphic on the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            if (colors != value)
            {
                colors = value;
                ApplyState(instant: false, force: true);
            }
        }
    }

    /// <summary>Whether the control reacts to clicks; off, it shows the disabled colour.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                ApplyState(instant: false, force: false);
            }
        }
    }

    /// <summary>Shows the selected colour while nothing stronger (pressed, disabled) applies.</summary>
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            if (isSelected != value)
            {
                isSelected = value;
                ApplyState(instant: false, force: false);
            }
        }
    }

    /// <summary>Interactable itself and under no group alpha that forbids interaction.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable)
            {
                return false;
            }

            for (var o = Owner; o is not null; o = o.Parent)
            {
                if (o.GetComponent<GroupAlpha>() is { Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable)
            {
                return SelectionState.Disabled;
            }

            // Held down it stays pressed even when the pointer wanders off, until the release.
            if (pointerDown)
            {
                return SelectionState.Pressed;
            }

            if (isSelected)
            {
                return SelectionState.Selected;
            }

            return pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsPointerDown => pointerDown;

    /// <summary>Whether the keyboard focus stops here (off for the board's cells and a dialog's backdrop).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Whether the pointer turns into a hand over it (off for a dialog's backdrop).</summary>
    public bool ShowsHand { get; set; } = true;

    /// <summary>The screen's main action: the focus starts here.</summary>
    public bool StartsFocus { get; set; }

    public bool HasFocus { get; private set; }

    public bool CanTakeFocus => Focusable && IsActiveAndEnabled && Owner.ActiveInHierarchy && IsInteractable;

    bool IFocusTarget.FocusFirst => false;

    bool IFocusTarget.DrawsOwnFocus => false;

    public void FocusChanged(bool focused, bool ringVisible) => HasFocus = focused;

    public virtual bool HandleKey(KeyPress key) => false;

    public void PressFromKeyboard()
    {
        if (IsInteractable)
        {
            Clicked();
        }
    }

    public bool IsPointerInside => pointerInside;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        pointerInside = true;
        ApplyState(instant: false, force: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ApplyState(instant: false, force: false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            Clicked();
        }
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyState(instant: false, force: false);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyState(instant: false, force: false);
    }

    /// <summary>A click that landed while interactable.</summary>
    protected abstract void Clicked();

    protected override void OnCreate()
    {
        TargetGraphic ??= Owner.GetComponent<Graphic>();

        // Between fades it rests, and looks at its state again whenever the tree changed.
        WakesOnTreeChange = true;
    }

    protected override void OnEnable() => ApplyState(instant: true, force: true);

    protected override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        fading = false;
        stateShown = false;
        if (TargetGraphic is { } g)
        {
            g.Tint = colors.TintFor(SelectionState.Normal);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        // A group alpha above may have changed its interactable flag; that shows in the tree version.
        var treeVersion = ScreenObject.TreeVersion;
        if (treeVersion != seenTreeVersion)
        {
            seenTreeVersion = treeVersion;
            ApplyState(instant: false, force: false);
        }

        if (fading && TargetGraphic is { } g)
        {
            fadeElapsed += deltaTime;
            var t = fadeDuration <= 0f ? 1f : fadeElapsed / fadeDuration;
            g.Tint = Color.Lerp(fadeFrom, fadeTo, t);
            if (t >= 1f)
            {
                fading = false;
            }
        }

        StepsFrames = fading;
    }

    private void ApplyState(bool instant, bool force)
    {
        if (State is ComponentState.Unborn or ComponentState.Destroyed)
        {
            return;
        }

        var state = CurrentState;
        if (!force && stateShown && state == shownState)
        {
            return;
        }

        shownState = state;
        stateShown = true;
        if (TargetGraphic is not { } g)
        {
            return;
        }

        var target = colors.TintFor(state);
        if (instant || colors.FadeDuration <= 0f)
        {
            fading = false;
            g.Tint = target;
            return;
        }

        fadeFrom = g.Tint;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeDuration = colors.FadeDuration;
        fading = fadeFrom != fadeTo;
        if (fading)
        {
            StepsFrames = true;
        }
    }
}
