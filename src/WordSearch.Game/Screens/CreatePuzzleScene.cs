using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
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

    /// <summary>The button that splits entries at their spaces, in the status's lower right corner.</summary>
    public static readonly Vector2 SplitSize = new(300f, 72f);
    public const float TimesHeight = 96f;

    private const float TitleGrowShare = 1f / 3f;

    /// <summary>The width of Print several's count field, and of the word after it.</summary>
    public const float BookCountWidth = 200f;

    /// <summary>Rows of a list dialog's page.</summary>
    public const int ListRows = 5;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ScreenKit.Canvas(scene);
        var safe = ScreenKit.SafeArea(canvas);

        ScreenKit.TopBarWithTheme(safe, Title, out var home);

        var column = ScreenKit.Column("CreateColumn");
        column.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(KitLook.Gap + KitLook.TopBarHeight + KitLook.GroupGap)), new Vector2(KitLook.ContentWidth, 0f));
        safe.AddChild(column);

        var titleField = KitField.TextField("fldTitle", "Title (optional)", multiline: false, CustomPuzzle.MaxTitleLength);

        // The title's box holds a line of the player's text size (120 -> 160 at 200 %); the words' box
        // keeps its height and scrolls sooner.
        titleField.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = KitField.LineHeight;
            g.Share = TitleGrowShare;
        });
        column.AddChild(titleField);
        var wordsField = KitField.TextField("fldWords", "Your words: one a line, or separated by commas", multiline: true, CreatePuzzle_WorkStation.MaxWordsText);
        wordsField.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, WordsHeight);
        column.AddChild(wordsField);

        // What the check says under the words, with the offer to split entries typed on one line at
        // their spaces in its lower right corner while there is one.
        var statusRow = new ScreenObject("StatusRow");
        statusRow.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, StatusHeight);
        var status = ScreenKit.Text("txtStatus", string.Empty, KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.TopLeft, wrap: true);
        status.GetComponent<UiText>()!.RichText = false;
        status.Rect.Stretch();
        statusRow.AddChild(status);
        column.AddChild(statusRow);

        var station = new ScreenObject(StationName);
        var message = MessageDialog();
        var lists = ListDialog("dlgLists", "My Lists", withActions: true);
        var open = ListDialog("dlgOpen", "Open a List", withActions: false);
        var code = CodeDialog(out var codeField, out var codeMessage, out var codePlay);
        var print = PrintDialog();
        var book = BookDialog();
        var work = station.AddComponent<CreatePuzzle_WorkStation>(w =>
        {
            w.TitleField = KitField.FieldOf(titleField);
            w.WordsField = KitField.FieldOf(wordsField);
            w.StatusText = status.GetComponent<UiText>();
            w.Message = message;
        });
        var listsConductor = station.AddComponent<ListsConductor>(c =>
        {
            c.Station = work;
            c.Dialog = lists;
            c.Message = message;
        });
        var openConductor = station.AddComponent<OpenConductor>(c =>
        {
            c.Station = work;
            c.Dialog = open;
        });
        var codeConductor = station.AddComponent<CodeConductor>(c =>
        {
            c.Station = work;
            c.Dialog = code;
            c.Field = codeField;
            c.MessageText = codeMessage;
        });
        var printConductor = station.AddComponent<PrintConductor>(c =>
        {
            c.Station = work;
            c.Dialog = print.Dialog;
            c.MessageText = print.Message;
            c.PaperLabel = ScreenKit.LabelOf(print.Paper);
            c.AnswersLabel = ScreenKit.LabelOf(print.Answers);
            c.SourceLabel = ScreenKit.LabelOf(print.Source);
            c.SourceRow = print.Source.Parent;
        });
        var bookConductor = station.AddComponent<BookConductor>(c =>
        {
            c.Print = printConductor;
            c.Dialog = book.Dialog;
            c.MessageText = book.Message;
            c.CountLabel = book.Count.Label;
            c.CountField = book.CountField;
            c.DifficultyLabel = ScreenKit.LabelOf(book.Difficulty);
            c.WordsLabel = book.Words.Label;
            c.PaperLabel = ScreenKit.LabelOf(book.Paper);
        });
        station.AddComponent<ScreenBack>(b => b.OnBack = work.OnClick_MainMenu);
        ScreenKit.ButtonOf(print.Paper).OnClick += printConductor.TogglePaper;
        ScreenKit.ButtonOf(print.Answers).OnClick += printConductor.ToggleAnswerKey;
        ScreenKit.ButtonOf(print.Source).OnClick += printConductor.ToggleSource;
        ScreenKit.ButtonOf(print.Pdf).OnClick += printConductor.SavePdf;
        ScreenKit.ButtonOf(print.Png).OnClick += printConductor.SavePng;
        ScreenKit.ButtonOf(print.Several).OnClick += bookConductor.Open;
        book.Count.Previous.OnClick += bookConductor.Fewer;
        book.Count.Next.OnClick += bookConductor.More;
        book.Words.Previous.OnClick += bookConductor.PreviousWords;
        book.Words.Next.OnClick += bookConductor.NextWords;
        ScreenKit.ButtonOf(book.Difficulty).OnClick += bookConductor.NextDifficulty;
        ScreenKit.ButtonOf(book.Paper).OnClick += bookConductor.TogglePaper;
        ScreenKit.ButtonOf(book.Pdf).OnClick += bookConductor.SavePdf;
        codePlay.OnClick += codeConductor.PlayCode;

        var split = ScreenKit.PrimaryButton("btnSplit", "Split at spaces", work.OnClick_Split);
        split.Rect.Place(Anchors.TopRight, Anchors.TopRight, Vector2.Zero, new Vector2(SplitSize.X, SplitSize.Y));
        ScreenKit.LabelOf(split).FontSize = KitLook.CaptionSize;

        // At a larger text size the label breaks in two lines and the button grows down the status row
        // for them (72 -> 144 at 200 %); the status keeps to its left.
        ScreenKit.LabelOf(split).WordWrap = UiText.TextScale > 1f;
        split.AddComponent<KitGrowsWithText>(g =>
        {
            g.BaseHeight = SplitSize.Y;
            g.Share = 1f;
        });
        statusRow.AddChild(split);
        split.SetActive(false);
        work.SplitButton = split;
        work.SplitInset = SplitSize.X + KitLook.Gap;

        var size = ScreenKit.SecondaryButton("btnSize", "Grid", work.OnClick_Size);
        work.SizeLabel = ScreenKit.LabelOf(size);
        column.AddChild(ScreenKit.Pair("SizeAndPlay", size, ScreenKit.PrimaryButton("btnPlay", "Play", work.OnClick_Play, KitIcons.Play)));
        column.AddChild(ScreenKit.Pair(
            "SaveAndLists",
            ScreenKit.SecondaryButton("btnSave", "Save", work.OnClick_Save),
            ScreenKit.SecondaryButton("btnLists", "My Lists", listsConductor.Open)));
        column.AddChild(ScreenKit.Pair(
            "ShareAndCode",
            ScreenKit.SecondaryButton("btnShare", "Share", work.OnClick_Share),
            ScreenKit.SecondaryButton("btnPlayCode", "Play a Code", codeConductor.Open)));
        column.AddChild(ScreenKit.Pair(
            "OpenAndPrint",
            ScreenKit.SecondaryButton("btnOpen", "Open", openConductor.Open),
            ScreenKit.SecondaryButton("btnPrint", "Print", printConductor.Open)));

        var times = ScreenKit.Text("txtTimes", string.Empty, KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.MiddleCenter, wrap: true);
        times.GetComponent<UiText>()!.RichText = false;
        times.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, TimesHeight);
        column.AddChild(times);
        work.TimesText = times.GetComponent<UiText>();

        // In a wide window the fields stay at the left and the buttons go to the right.
        station.AddComponent<WideTwoColumns>(w =>
        {
            w.Root = canvas;
            w.Column = column;
            w.SplitAt = 3;
        });

        canvas.AddChild(lists.Owner);
        canvas.AddChild(open.Owner);
        canvas.AddChild(code.Owner);
        canvas.AddChild(print.Dialog.Owner);
        canvas.AddChild(book.Dialog.Owner);
        canvas.AddChild(message.Owner);
        scene.Add(station);
        home.OnClick += work.OnClick_MainMenu;
        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>
    /// A dialog listing items a page at a time: a text, <see cref="ListRows"/> rows (a button with the
    /// item's name and a caption, and with <paramref name="withActions"/> a round play and delete
    /// button), and "More".
    /// </summary>
    private static CustomListDialog ListDialog(string name, string heading, bool withActions)
    {
        var dialog = KitDialog.Dialog(name, heading);
        var body = ScreenKit.Body("txtBody", string.Empty);
        body.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(body, 120f));
        var rowWidth = KitLook.ContentWidth - (2f * KitLook.GroupGap);
        var list = new CustomListDialog { Body = body.GetComponent<UiText>() };
        for (var i = 0; i < ListRows; i++)
        {
            var row = new ScreenObject("Row" + i);
            row.Rect.SizeDelta = new Vector2(rowWidth, KitLook.ButtonHeight);
            var main = ScreenKit.SecondaryButton("btnItem", string.Empty);
            var actions = withActions ? 2f * (KitLook.RoundButtonSize + KitLook.Gap) : 0f;
            main.Rect.Stretch(0f, 0f, actions, 0f);
            list.MainDetails.Add(ScreenKit.AddDetail(main, string.Empty).GetComponent<UiText>()!);
            row.AddChild(main);
            list.Mains.Add(ScreenKit.ButtonOf(main));
            // The name reads from the left, clear of the caption at the right end.
            var label = ScreenKit.LabelOf(main);
            label.Alignment = TextAlignment.MiddleLeft;
            label.Owner.Rect.Stretch(KitLook.Margin, 0f, 200f, 0f);
            list.MainLabels.Add(label);
            if (withActions)
            {
                var play = ScreenKit.RoundButton("btnPlayItem", KitIcons.Play);
                play.Rect.Place(Anchors.Right, Anchors.Right, new Vector2(-(KitLook.RoundButtonSize + KitLook.Gap), 0f), new Vector2(KitLook.RoundButtonSize));
                row.AddChild(play);
                list.Plays.Add(ScreenKit.ButtonOf(play));
                var delete = ScreenKit.RoundButton("btnDeleteItem", KitIcons.Close);
                delete.Rect.Place(Anchors.Right, Anchors.Right, Vector2.Zero, new Vector2(KitLook.RoundButtonSize));
                row.AddChild(delete);
                list.Deletes.Add(ScreenKit.ButtonOf(delete));
            }

            dialog.Panel.AddChild(row);
            list.Rows.Add(row);
        }

        var more = ScreenKit.PrimaryButton("btnMore", "More");
        dialog.Panel.AddChild(more);
        list.More = ScreenKit.ButtonOf(more);
        list.Dialog = dialog.Root.AddComponent<CustomDialog>(d => d.CloseSeconds = KitLook.DialogSeconds);
        dialog.Root.AddComponent(list);
        dialog.Backdrop.OnClick += list.Dismiss;
        dialog.Close!.OnClick += list.Dismiss;
        dialog.Root.SetActive(false);
        return list;
    }

    /// <summary>
    /// The print dialog: where the file goes (or went), the paper, the answer page, what to print
    /// (shown only while a game is in progress), Save as PDF beside Save as PNG, and Print several.
    /// </summary>
    private static (CustomDialog Dialog, UiText Message, ScreenObject Paper, ScreenObject Answers, ScreenObject Source, ScreenObject Pdf, ScreenObject Png, ScreenObject Several) PrintDialog()
    {
        var dialog = KitDialog.Dialog("dlgPrint", "Print");
        var text = ScreenKit.Body("txtPrintMessage", string.Empty);
        text.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(text, 200f));
        var paper = ScreenKit.SecondaryButton("btnPaper", "Paper");
        var answers = ScreenKit.SecondaryButton("btnAnswerKey", "Answer page");
        dialog.Panel.AddChild(paper);
        dialog.Panel.AddChild(answers);

        // A row of its own, so that hiding it hides the button and takes no room.
        var sourceRow = new ScreenObject("SourceRow");
        sourceRow.Rect.SizeDelta = new Vector2(KitLook.ContentWidth, KitLook.ButtonHeight);
        var source = ScreenKit.SecondaryButton("btnPrintSource", "Print");
        source.Rect.Stretch();
        sourceRow.AddChild(source);
        dialog.Panel.AddChild(sourceRow);

        var pdf = ScreenKit.PrimaryButton("btnSavePdf", "Save as PDF");
        var png = ScreenKit.PrimaryButton("btnSavePng", "Save as PNG");
        dialog.Panel.AddChild(ScreenKit.Pair("PdfAndPng", pdf, png));
        var several = ScreenKit.SecondaryButton("btnPrintSeveral", "Print several new puzzles");
        dialog.Panel.AddChild(several);
        var shown = dialog.Root.AddComponent<CustomDialog>(d => d.CloseSeconds = KitLook.DialogSeconds);
        dialog.Backdrop.OnClick += shown.Dismiss;
        dialog.Close!.OnClick += shown.Dismiss;
        dialog.Root.SetActive(false);
        return (shown, text.GetComponent<UiText>()!, paper, answers, source, pdf, png, several);
    }

    /// <summary>
    /// The dialog to print several new puzzles: what it makes (or where it went), how many, the
    /// difficulty, the words (any or a category), the paper, and Save as PDF.
    /// </summary>
    private static (CustomDialog Dialog, UiText Message, StepperParts Count, UiTextField CountField, ScreenObject Difficulty, StepperParts Words, ScreenObject Paper, ScreenObject Pdf) BookDialog()
    {
        var dialog = KitDialog.Dialog("dlgPrintSeveral", "Print Several");
        var text = ScreenKit.Body("txtBookMessage", string.Empty);
        text.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(text, 200f));
        // The count between the minus and the plus: a short field to type it in, and the word after it.
        var count = ScreenKit.Stepper("BookCount", () => { }, () => { }, KitLook.ButtonTextSize, KitLook.RoundButtonSize, counts: true);
        var countField = KitField.TextField("fldBookCount", string.Empty, multiline: false, 2);
        countField.Rect.Place(Anchors.Center, Anchors.Right, new Vector2(-KitLook.Gap / 2f, 0f), new Vector2(BookCountWidth, KitField.LineHeight));
        KitField.FieldOf(countField).FontSize = KitLook.ButtonTextSize;
        count.Root.AddChild(countField);
        count.Label.Alignment = TextAlignment.MiddleLeft;
        count.Label.Owner.Rect.Place(Anchors.Center, Anchors.Left, new Vector2(KitLook.Gap / 2f, 0f), new Vector2(BookCountWidth + KitLook.Gap, KitLook.RoundButtonSize));
        dialog.Panel.AddChild(count.Root);
        var difficulty = ScreenKit.SecondaryButton("btnBookDifficulty", "Difficulty");
        dialog.Panel.AddChild(difficulty);
        var words = ScreenKit.Stepper("BookWords", () => { }, () => { }, KitLook.ButtonTextSize, KitLook.RoundButtonSize);
        dialog.Panel.AddChild(words.Root);
        var paper = ScreenKit.SecondaryButton("btnBookPaper", "Paper");
        dialog.Panel.AddChild(paper);
        var pdf = ScreenKit.PrimaryButton("btnBookPdf", "Save as PDF");
        dialog.Panel.AddChild(pdf);
        var shown = dialog.Root.AddComponent<CustomDialog>(d => d.CloseSeconds = KitLook.DialogSeconds);
        dialog.Backdrop.OnClick += shown.Dismiss;
        dialog.Close!.OnClick += shown.Dismiss;
        dialog.Root.SetActive(false);
        return (shown, text.GetComponent<UiText>()!, count, KitField.FieldOf(countField), difficulty, words, paper, pdf);
    }

    /// <summary>The dialog to play a shared code: a line to paste it into, what is wrong with it, and Play.</summary>
    private static CustomDialog CodeDialog(out UiTextField field, out UiText message, out UiButton play)
    {
        var dialog = KitDialog.Dialog("dlgCode", "Play a Code");
        var text = ScreenKit.Body("txtCodeMessage", string.Empty);
        text.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(text, 160f));
        var fieldObject = KitField.TextField("fldCode", "WS-…", multiline: false, PuzzleCode.MaxLength + 1);
        dialog.Panel.AddChild(fieldObject);
        var button = ScreenKit.PrimaryButton("btnCodePlay", "Play", icon: KitIcons.Play);
        dialog.Panel.AddChild(button);
        var shown = dialog.Root.AddComponent<CustomDialog>(d => d.CloseSeconds = KitLook.DialogSeconds);
        dialog.Backdrop.OnClick += shown.Dismiss;
        dialog.Close!.OnClick += shown.Dismiss;
        dialog.Root.SetActive(false);
        field = KitField.FieldOf(fieldObject);
        message = text.GetComponent<UiText>()!;
        play = ScreenKit.ButtonOf(button);
        return shown;
    }

    /// <summary>The message dialog: a heading, a text and up to two answers.</summary>
    private static CustomMessage MessageDialog()
    {
        var dialog = KitDialog.Dialog("dlgMessage", string.Empty);
        var body = ScreenKit.Body("txtMessage", string.Empty);
        body.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(body, 240f));
        var detail = ScreenKit.Text("txtMessageDetail", string.Empty, KitLook.BodySize, ColorUiType.TextAccent, TextAlignment.MiddleCenter, wrap: true);
        detail.GetComponent<UiText>()!.RichText = false;
        dialog.Panel.AddChild(KitDialog.Row(detail, 120f));
        detail.SetActive(false);
        var primary = ScreenKit.PrimaryButton("btnMsgPrimary", "OK");
        var secondary = ScreenKit.SecondaryButton("btnMsgSecondary", "Back");
        dialog.Panel.AddChild(primary);
        dialog.Panel.AddChild(secondary);
        var shown = dialog.Root.AddComponent<CustomDialog>(d => d.CloseSeconds = KitLook.DialogSeconds);
        var message = dialog.Root.AddComponent<CustomMessage>(m =>
        {
            m.Heading = dialog.Heading;
            m.Body = body.GetComponent<UiText>();
            m.Detail = detail.GetComponent<UiText>();
            m.DetailInset = KitLook.GroupGap;
            m.Primary = ScreenKit.ButtonOf(primary);
            m.PrimaryLabel = ScreenKit.LabelOf(primary);
            m.Secondary = ScreenKit.ButtonOf(secondary);
            m.SecondaryLabel = ScreenKit.LabelOf(secondary);
            m.Dialog = shown;
        });
        dialog.Backdrop.OnClick += message.Dismiss;
        dialog.Close!.OnClick += message.Dismiss;
        dialog.Root.SetActive(false);
        return message;
    }
}
