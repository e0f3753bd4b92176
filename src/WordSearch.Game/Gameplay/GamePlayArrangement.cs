using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Lays the gameplay screen out for the arrangement the canvas is in, and again whenever it changes
/// (a resize, full screen), without touching the game: the board, its cells, the selection and the
/// found-word lines stay the same objects in the same cell space.
/// In a portrait canvas every piece is where the screen put it. In a wide canvas the board is scaled
/// as a whole to the full height at the left, and a column at the right takes, top down, the top bar
/// (home, timer, theme, toggle), any rows added with <see cref="AddSideRow"/>, the kind's line (only
/// while it has something to say) and the list of words, which flows into columns there; the word box
/// stands at the column's foot, so the list starts right under what is above it.
/// </summary>
public sealed class GamePlayArrangement : Component
{
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float GroupGap = 48f;

    /// <summary>
    /// The side column is never narrower than this, the room its top bar needs with the timer in the
    /// middle (home and hint at the left, theme and toggle at the right): the board gives way first.
    /// </summary>
    public const float SideMinWidth = 1200f;

    /// <summary>In a wide canvas the letters take this much more of their cell than in portrait.</summary>
    public const float WideLetterScale = 1.2f;

    /// <summary>
    /// The list's letters in a wide canvas, larger than in portrait since the side column has the room;
    /// the smallest they get, only when its columns cannot fit otherwise; the room between its lines.
    /// </summary>
    public const float WideListFontSize = 56f;
    public const float MinListFontSize = 36f;
    public const float WideListLineSpacing = 1.1f;

    public const float TopBarHeight = 144f;
    public const float RoundButtonSize = 120f;
    public const float WordBoxHeight = 96f;
    public const float CategoryHeight = 40f;

    /// <summary>
    /// The kind's line and the header's labels on it (difficulty, words found) in a wide canvas: at the
    /// size of the screens' body text there rather than the portrait caption's, which the larger canvas
    /// shrinks to a squint.
    /// </summary>
    public const float WideLabelSize = 52f;
    public const float WideCategoryHeight = 72f;

    /// <summary>The object the word box is put in, which the arrangement places (see <see cref="OnCreate"/>).</summary>
    public const string WordBoxHolderName = "CurrentWordHolder";

    /// <summary>Object that holds the board; scaled and moved as a whole.</summary>
    public ScreenObject? BoardFrame;

    /// <summary>
    /// What the board shows (its back panel around the cells) in the frame's own space, whose origin is
    /// the frame's top-left corner: the box the wide arrangement fits into the height.
    /// </summary>
    public RectF BoardBox;

    public GridCreator? Board;
    public ScreenObject? TopBar;
    public ScreenObject? ThemeButton;
    public ScreenObject? WordBox;
    public ScreenObject? Category;

    /// <summary>The header's label in the top bar (shown while the timer is off), sized with the kind's line.</summary>
    public ScreenObject? BarLabel;
    public WordsToSearch? Words;

    private readonly List<(ScreenObject Target, Placement Portrait)> portrait = [];
    private readonly List<(ScreenObject Row, float Height)> sideRows = [];
    private ScreenObject? wordBoxHolder;
    private float listFontSize;

    // The kind's line's texts and their portrait sizes.
    private readonly List<(UiText Text, float Size)> labels = [];
    private float listLineSpacing = 1f;
    private bool subscribed;

    // Whether the kind's line had anything to show when the wide column was last laid out.
    private bool captionShown;

    /// <summary>The arrangement the screen was last laid out in.</summary>
    public CanvasArrangement Current { get; private set; }

    /// <summary>
    /// Where the pieces go in a wide canvas: the board's scale and its frame's anchored position (from
    /// the canvas's top-left corner), and the side column's rectangle on the canvas (y up).
    /// </summary>
    public static WideLayout Wide(RectF boardBox, float canvasWidth)
    {
        var height = CanvasFit.DesignHeight - (2f * Margin);
        var byHeight = boardBox.Height > 0f ? height / boardBox.Height : 1f;
        var byWidth = boardBox.Width > 0f ? (canvasWidth - (2f * Margin) - GroupGap - SideMinWidth) / boardBox.Width : byHeight;
        var scale = MathF.Max(0.1f, MathF.Min(byHeight, byWidth));
        var fromTop = Margin + ((height - (boardBox.Height * scale)) * 0.5f);
        var position = new Vector2(Margin - (boardBox.X * scale), -fromTop - ((boardBox.Y + boardBox.Height) * scale));
        var sideLeft = Margin + (boardBox.Width * scale) + GroupGap;
        var side = new RectF(sideLeft, Margin, MathF.Max(0f, canvasWidth - Margin - sideLeft), height);
        return new WideLayout(scale, position, side);
    }

    /// <summary>
    /// A row of the side column under the top bar, in the order added (a header, a counter). The row
    /// is placed only in a wide canvas; in portrait it stays where its screen put it.
    /// </summary>
    public void AddSideRow(ScreenObject row, float height)
    {
        ArgumentNullException.ThrowIfNull(row);
        Remember(row);
        sideRows.Add((row, height));
        if (Current == CanvasArrangement.Wide && subscribed)
        {
            Arrange();
        }
    }

    /// <summary>Lays the screen out for the canvas's arrangement now.</summary>
    public void Arrange()
    {
        var canvas = Runtime?.Canvas ?? CanvasFit.Design;
        if (canvas.IsWide)
        {
            ArrangeWide(canvas.Width);
        }
        else
        {
            ArrangePortrait();
        }

        Current = canvas.Arrangement;
        Words?.Owner.GetComponent<GP_GameHeader>()?.FitLine();
    }

    protected override void OnCreate()
    {
        listFontSize = Words?.TxtWordsToSearch?.FontSize ?? 0f;
        listLineSpacing = Words?.TxtWordsToSearch?.LineSpacing ?? 1f;
        wordBoxHolder = HoldWordBox();
        Remember(BoardFrame);
        Remember(TopBar);
        Remember(wordBoxHolder);
        Remember(Category);
        Remember(Words?.TxtWordsToSearch?.Owner);
    }

    // Again once the screen has started: the board makes its cells when it starts, and they take
    // their letters' size from the arrangement.
    protected override void OnStart()
    {
        // The header adds its labels to the kind's line when the screen is built, before this starts.
        foreach (var text in Category?.GetComponentsInChildren<UiText>(includeInactive: true) ?? [])
        {
            labels.Add((text, text.FontSize));
        }

        if (BarLabel?.GetComponent<UiText>() is { } bar)
        {
            labels.Add((bar, bar.FontSize));
        }

        Arrange();
    }

    protected override void OnEnable()
    {
        if (Runtime is { } runtime && !subscribed)
        {
            runtime.CanvasChanged += OnCanvasChanged;
            UiText.TextScaleChanged += Arrange;
            if (Words is not null)
            {
                Words.ListChanged += OnListChanged;
            }

            subscribed = true;
        }

        Arrange();
    }

    protected override void OnDisable()
    {
        if (Runtime is { } runtime && subscribed)
        {
            runtime.CanvasChanged -= OnCanvasChanged;
            UiText.TextScaleChanged -= Arrange;
            if (Words is not null)
            {
                Words.ListChanged -= OnListChanged;
            }
        }

        subscribed = false;
    }

    private void OnCanvasChanged(CanvasFit fit) => Arrange();

    // The kind's line fills once the game is drawn or resumed: its room opens or closes.
    private void OnListChanged()
    {
        if (CaptionShown() != captionShown)
        {
            Arrange();
        }
    }

    /// <summary>The kind's line's height for its authored one: taller with a larger text, while it shows something.</summary>
    private float CaptionHeight(float authored) => captionShown ? authored * Math.Clamp(UiText.TextScale, 1f, 2f) : authored;

    /// <summary>Whether any text on the kind's line shows something (the kind, or the difficulty and count with the timer on).</summary>
    private bool CaptionShown()
    {
        foreach (var text in Category?.GetComponentsInChildren<UiText>(includeInactive: false) ?? [])
        {
            if (text.Text.Length > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Puts the word box in a holder standing where the box stood. The box moves itself while it plays
    /// a found word (from where it is and back there), so the arrangement places the holder and never
    /// the box: a switch in the middle of that animation cannot leave the box where it was.
    /// </summary>
    private ScreenObject? HoldWordBox()
    {
        if (WordBox is not { Parent: { } parent } box)
        {
            return null;
        }

        var holder = new ScreenObject(WordBoxHolderName);
        var r = box.Rect;
        holder.Rect.AnchorMin = r.AnchorMin;
        holder.Rect.AnchorMax = r.AnchorMax;
        holder.Rect.Pivot = r.Pivot;
        holder.Rect.AnchoredPosition = r.AnchoredPosition;
        holder.Rect.SizeDelta = new Vector2(0f, r.SizeDelta.Y);
        var index = box.SiblingIndex;
        parent.AddChild(holder);
        holder.SetSiblingIndex(index);
        box.SetParent(holder);
        box.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, r.SizeDelta);
        return holder;
    }

    private void Remember(ScreenObject? target)
    {
        if (target is not null && !portrait.Exists(p => ReferenceEquals(p.Target, target)))
        {
            portrait.Add((target, Placement.Of(target.Rect)));
        }
    }

    private void ArrangePortrait()
    {
        foreach (var (target, placement) in portrait)
        {
            placement.ApplyTo(target.Rect);
        }

        ThemeButton?.SetActive(false);
        SetLetterScale(1f);

        // A larger text makes the kind's line taller; the list under it gives up that room.
        captionShown = CaptionShown();
        if (Category is { } line && captionShown)
        {
            var authored = line.Rect.SizeDelta.Y;
            var growth = CaptionHeight(authored) - authored;
            line.Rect.SizeDelta = new Vector2(line.Rect.SizeDelta.X, authored + growth);
            if (growth > 0f && Words?.TxtWordsToSearch?.Owner.Rect is { } under)
            {
                under.AnchoredPosition -= new Vector2(0f, growth);
                under.SizeDelta -= new Vector2(0f, growth);
            }
        }

        foreach (var (text, size) in labels)
        {
            text.FontSize = size;
        }

        if (Words?.TxtWordsToSearch is { } list)
        {
            list.FlowInColumns = false;
            list.MinFontSize = 0f;
            list.WordWrap = true;
            list.Alignment = TextAlignment.MiddleCenter;
            list.LineSpacing = listLineSpacing;
            if (listFontSize > 0f)
            {
                list.FontSize = listFontSize;
            }

            Words.FitListText();
        }
    }

    private void ArrangeWide(float canvasWidth)
    {
        var layout = Wide(BoardBox, canvasWidth);
        if (BoardFrame is { } frame)
        {
            frame.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, layout.BoardPosition, frame.Rect.SizeDelta);
            frame.Rect.Scale = new Vector2(layout.BoardScale);
        }

        SetLetterScale(WideLetterScale);
        var side = layout.Side;
        var top = Margin;
        if (TopBar is { } bar)
        {
            bar.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(side.X, -top), new Vector2(side.Width, TopBarHeight));
            top += TopBarHeight + Gap;
        }

        if (ThemeButton is { } theme)
        {
            // Left of whatever the bar's right slot holds (the toggle reaches out of it to the left).
            var slot = TopBar?.FindChild("RightSlot");
            var right = RoundButtonSize;
            foreach (var child in slot?.Children ?? [])
            {
                right = MathF.Max(right, child.Rect.Width);
            }

            theme.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-(right + Gap), 0f), new Vector2(RoundButtonSize));
            theme.SetActive(true);
        }

        foreach (var (row, height) in sideRows)
        {
            row.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(side.X, -top), new Vector2(side.Width, height));
            top += height + Gap;
        }

        if (Category is { } category)
        {
            // An empty line takes no room: the list moves up under the bar.
            captionShown = CaptionShown();
            var height = captionShown ? CaptionHeight(WideCategoryHeight) : 0f;
            category.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(side.X, -top), new Vector2(side.Width, height));
            top += captionShown ? height + Gap : 0f;
            foreach (var (text, _) in labels)
            {
                text.FontSize = WideLabelSize;
            }
        }

        // The banner, when one shows, lies along the bottom of the side column, and the word box just above it.
        var bottom = Margin + DesktopAdsOverlay.BannerHeight;
        if (wordBoxHolder is { } holder)
        {
            holder.Rect.Place(Anchors.TopLeft, Anchors.Center, new Vector2(side.X + (side.Width * 0.5f), -(CanvasFit.DesignHeight - bottom - (WordBoxHeight * 0.5f))), new Vector2(0f, WordBoxHeight));
            bottom += WordBoxHeight + Gap;
        }

        if (Words?.TxtWordsToSearch is { } list)
        {
            list.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(side.X, -top), new Vector2(side.Width, MathF.Max(0f, CanvasFit.DesignHeight - top - bottom)));
            list.WordWrap = false;
            list.FlowInColumns = true;
            list.ColumnGap = GroupGap;
            list.Alignment = TextAlignment.TopCenter;
            list.MinFontSize = MinListFontSize;
            list.LineSpacing = WideListLineSpacing;
            list.FontSize = WideListFontSize;
        }
    }

    private void SetLetterScale(float scale)
    {
        if (Board is null)
        {
            return;
        }

        foreach (var square in Board._Squares)
        {
            square.GetComponent<GridSquare>()?.SetLetterScale(scale);
        }
    }

    /// <summary>The layout values a screen gave a piece, to put it back exactly when the canvas is portrait again.</summary>
    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, Vector2 Scale, float Rotation)
    {
        public static Placement Of(LayoutRect r) => new(r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta, r.Scale, r.Rotation);

        public void ApplyTo(LayoutRect r)
        {
            r.AnchorMin = AnchorMin;
            r.AnchorMax = AnchorMax;
            r.Pivot = Pivot;
            r.AnchoredPosition = Position;
            r.SizeDelta = SizeDelta;
            r.Scale = Scale;
            r.Rotation = Rotation;
        }
    }
}
