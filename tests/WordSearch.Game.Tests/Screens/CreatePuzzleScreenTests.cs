/*
 * Plays the create-puzzle screen in a simulated game and checks what a player would see: the
 * status line, dialogs, saved files, the clipboard and the board that opens. A test usually starts
 * in OpenScreen, then drives the controls by name through Press and Type and reads results back
 * with Field, Status, Row and Heading. Input takes effect as the host is stepped, so a step has to
 * come between an action and its check. The rig owns the folder the tests write to, while
 * PlayerFolder.Override is static and is pointed at that folder anew by each OpenScreen call.
 */
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Tests.Custom.Print;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Screens;

public class CreatePuzzleScreenTests
{
    /// <summary>
    /// Takes a new rig from the main menu to the create screen and checks the scene at once, so a
    /// failed start shows here and not in a later lookup. The caller owns the rig and disposes it
    /// with using.
    /// </summary>
    private static GameRig OpenScreen()
    {
        var game = new GameRig();
        game.Click("btnCreatePuzzle");
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
        // The path depends on game.Parent, so it can be set once the rig exists. The folder itself
        // is not made here; the Open test relies on that when it checks that the screen creates
        // it.
        PlayerFolder.Override = Path.Combine(game.Parent, "Documents", PlayerFolder.FolderName);
        return game;
    }

    // Dialogs are switched off while closed, so they are found under the canvas rather than by name alone.
    private static ScreenObject Dialog(GameRig game, string name) => game.Host.Get("Canvas").FindDescendant(name)!;

    /// <summary>
    /// Setting Text on the returned field replaces its content without focus or key events; Type is
    /// the route that goes through the keyboard.
    /// </summary>
    private static UiTextField Field(GameRig game, string name) => KitField.FieldOf(game.Host.Get(name));

    private static string Status(GameRig game) => GameRig.TextOf(game.Host.Get("txtStatus")).Text;

    /// <summary>
    /// Rows count from 0 and stay in the dialog when they have nothing to show, so an unused row is
    /// tested by its ActiveSelf being false, not by a null.
    /// </summary>
    private static ScreenObject Row(GameRig game, string dialog, int row) => Dialog(game, dialog).FindDescendant("Row" + row)!;

    private static string Heading(GameRig game, string dialog) => GameRig.TextOf(Dialog(game, dialog).FindDescendant("txtHeading")!).Text;

    /// <summary>
    /// The 0.3 seconds give a dialog time to open or close before the next lookup. Where a click
    /// changes the scene, the tests mostly use a plain click and a single step.
    /// </summary>
    private static void Press(GameRig game, ScreenObject o)
    {
        game.Host.Click(o);
        game.Host.StepSeconds(0.3f);
    }

    /// <summary>
    /// The click gives the field the keyboard, since TypeText goes to whatever has the focus. The
    /// last step lets the screen check the new text, so Status can be read straight afterwards.
    /// </summary>
    private static void Type(GameRig game, string field, string text)
    {
        game.Click(field);
        game.Host.TypeText(text);
        game.Host.Step();
    }

    /// <summary>
    /// Follows one list through its whole life: kept from the fields, loaded back into them, spared
    /// at the first question and deleted at the second. The steps build on each other, so their
    /// order matters.
    /// </summary>
    [Fact]
    public void A_kept_list_is_listed_to_edit_play_or_delete_after_asking()
    {
        using var game = OpenScreen();
        Type(game, "fldTitle", "Zoo");
        Type(game, "fldWords", "lion, tiger, zebra");
        // Moves the size on from the 10 × 10 a new screen starts with, so the "13 × 13" in the row
        // below shows that the chosen size was kept with the list.
        game.Click("btnSize");
        game.Click("btnSave");
        Assert.StartsWith("Kept in My Lists as \"Zoo\".", Status(game), StringComparison.Ordinal);

        // Both fields are emptied so that the title and words found in them later must have come
        // from the kept list.
        Field(game, "fldWords").Text = string.Empty;
        Field(game, "fldTitle").Text = string.Empty;
        Press(game, game.Host.Get("btnLists"));
        Assert.True(Dialog(game, "dlgLists").ActiveInHierarchy);
        var row = Row(game, "dlgLists", 0);
        Assert.Equal("Zoo", ScreenKit.LabelOf(row.FindChild("btnItem")!).Text);
        Assert.Equal("13 × 13", GameRig.TextOf(row.FindChild("btnItem")!.FindChild("Detail")!).Text);
        Assert.False(Row(game, "dlgLists", 1).ActiveSelf);

        // Pressing the list edits it.
        Press(game, row.FindChild("btnItem")!);
        Assert.False(Dialog(game, "dlgLists").ActiveSelf);
        // The words were typed with commas but come back one to a line, because the field is
        // filled from the stored list and not from the text first entered.
        Assert.Equal(("Zoo", "lion\ntiger\nzebra"), (Field(game, "fldTitle").Text, Field(game, "fldWords").Text));
        Assert.StartsWith("3 words ready.", Status(game), StringComparison.Ordinal);

        // Delete asks first; "Keep" leaves it.
        Press(game, game.Host.Get("btnLists"));
        Press(game, Row(game, "dlgLists", 0).FindChild("btnDeleteItem")!);
        Assert.Equal("Delete this list?", Heading(game, "dlgMessage"));
        Press(game, game.Host.Get("btnMsgSecondary"));
        // Reads the store again instead of trusting the dialog, so a list deleted before the
        // answer was given would be noticed. The lists dialog has to stay open under the question,
        // as the next press uses its row.
        Assert.Single(KeptPuzzles.Load().Lists);
        Assert.True(Dialog(game, "dlgLists").ActiveSelf);
        Press(game, Row(game, "dlgLists", 0).FindChild("btnDeleteItem")!);
        Press(game, game.Host.Get("btnMsgPrimary"));
        Assert.Empty(KeptPuzzles.Load().Lists);
        Assert.False(Row(game, "dlgLists", 0).ActiveSelf);
    }

    /// <summary>
    /// Checks that the row's own play button starts the game directly, without the words passing
    /// through the fields first.
    /// </summary>
    [Fact]
    public void A_kept_list_plays_from_its_round_button()
    {
        using var game = OpenScreen();
        var kept = new KeptPuzzlesData();
        // The list goes straight into the store while the screen is already open, so the dialog
        // has to pick up what was saved since. Medium differs from the size the screen starts
        // with, which makes the mode check below meaningful.
        KeptPuzzles.Keep(kept, new KeptList { Title = "Pets", Words = ["cat", "dog", "hamster"], Size = GameMode.Medium });
        KeptPuzzles.Save(kept);
        Press(game, game.Host.Get("btnLists"));
        game.Host.Click(Row(game, "dlgLists", 0).FindChild("btnPlayItem")!);
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        // The stored words are in lower case and the game holds them in capitals, in the order
        // they were kept.
        Assert.Equal(["CAT", "DOG", "HAMSTER"], game.Words);
        Assert.Equal(GameMode.Medium, game.Controller._GameMode);
    }

    [Fact]
    public void Many_lists_turn_their_pages_with_More()
    {
        using var game = OpenScreen();
        var kept = new KeptPuzzlesData();
        // Two lists more than a page holds. The newest comes first, so with R rows the first page
        // runs from List R+1 down to List 2, and the second holds List 1 in row 0 and List 0 in
        // row 1, with row 2 switched off.
        for (var i = 0; i < CreatePuzzleScene.ListRows + 2; i++)
        {
            KeptPuzzles.Keep(kept, new KeptList { Title = "List " + i, Words = ["word"] });
        }

        KeptPuzzles.Save(kept);
        Press(game, game.Host.Get("btnLists"));
        Press(game, Dialog(game, "dlgLists").FindDescendant("btnMore")!);
        Assert.Equal("List 0", ScreenKit.LabelOf(Row(game, "dlgLists", 1).FindChild("btnItem")!).Text);
        Assert.False(Row(game, "dlgLists", 2).ActiveSelf);
    }

    /// <summary>
    /// Three drops in turn: a refused picture, a picture together with a list, and a .txt file
    /// whose content is not text. Each result is read from the status line and the fields.
    /// </summary>
    [Fact]
    public void A_dropped_word_list_fills_the_words_and_other_files_are_refused()
    {
        using var game = OpenScreen();
        var folder = Directory.CreateDirectory(Path.Combine(game.Parent, "drops")).FullName;
        var list = Path.Combine(folder, "Spelling week 3.txt");
        // The text starts with a byte order mark and uses Windows line ends. The field must show
        // neither: the mark is dropped and each \r\n becomes \n, with the one after the last word
        // kept.
        File.WriteAllText(list, "\uFEFFbecause\r\nfriend\r\nthrough\r\n");
        var picture = Path.Combine(folder, "photo.png");
        File.WriteAllBytes(picture, [0x89, 0x50]);
        var binary = Path.Combine(folder, "odd.txt");
        // Its .txt name gets it past the refusal the picture met, so this one has to come from
        // reading the content.
        File.WriteAllBytes(binary, [0xC3, 0x28, 0x00]);

        game.Host.DropFiles(picture);
        game.Host.Step();
        Assert.StartsWith("Only word lists in .txt files", Status(game), StringComparison.Ordinal);

        // The picture comes first on purpose: a file that can't be used must not stop the list
        // dropped with it from being read.
        game.Host.DropFiles(picture, list);
        game.Host.Step();
        Assert.Equal("because\nfriend\nthrough\n", Field(game, "fldWords").Text);
        // The title was empty, so it is filled from the file's name without the extension.
        Assert.Equal("Spelling week 3", Field(game, "fldTitle").Text);
        Assert.StartsWith("Words read from Spelling week 3.txt.\n3 words ready.", Status(game), StringComparison.Ordinal);

        game.Host.DropFiles(binary);
        game.Host.Step();
        Assert.StartsWith("The file is not plain text", Status(game), StringComparison.Ordinal);
        // A refused file leaves the words of the earlier drop as they were.
        Assert.Equal("because\nfriend\nthrough\n", Field(game, "fldWords").Text);
    }

    [Fact]
    public void Open_lists_the_text_files_of_the_players_folder_and_reads_the_one_pressed()
    {
        using var game = OpenScreen();
        Press(game, game.Host.Get("btnOpen"));
        // OpenScreen set only the path, so the folder exists by now because pressing Open made it.
        // The files written below need it.
        Assert.True(Directory.Exists(PlayerFolder.Override));
        Assert.Contains("No word lists yet", GameRig.TextOf(Dialog(game, "dlgOpen").FindDescendant("txtBody")!).Text, StringComparison.Ordinal);
        // Closed and opened again so that the dialog lists the folder afresh, now with files in
        // it.
        Dialog(game, "dlgOpen").GetComponent<CustomListDialog>()!.Close();
        game.Host.StepSeconds(0.3f);

        // Written with b before a, so finding a-trees in row 0 shows that the rows are sorted by
        // name and not by time. The .md file must be left out, which is why row 2 is expected to
        // be off.
        File.WriteAllText(Path.Combine(PlayerFolder.Override!, "b-birds.txt"), "robin, wren");
        File.WriteAllText(Path.Combine(PlayerFolder.Override!, "a-trees.txt"), "oak\nelm\nash");
        File.WriteAllText(Path.Combine(PlayerFolder.Override!, "notes.md"), "not a list");
        Press(game, game.Host.Get("btnOpen"));
        Assert.Equal("a-trees", ScreenKit.LabelOf(Row(game, "dlgOpen", 0).FindChild("btnItem")!).Text);
        Assert.Equal("b-birds", ScreenKit.LabelOf(Row(game, "dlgOpen", 1).FindChild("btnItem")!).Text);
        Assert.False(Row(game, "dlgOpen", 2).ActiveSelf);
        // Null and not merely inactive: the rows of this dialog are built without the play button
        // that the rows of My Lists have.
        Assert.Null(Row(game, "dlgOpen", 0).FindChild("btnPlayItem"));

        Press(game, Row(game, "dlgOpen", 1).FindChild("btnItem")!);
        Assert.Equal("robin, wren", Field(game, "fldWords").Text);
        // The field keeps the file's text as written, while the work station's check splits it at
        // the comma and turns it into capitals.
        Assert.Equal(["ROBIN", "WREN"], game.Host.Get(CreatePuzzleScene.StationName).GetComponent<CreatePuzzle_WorkStation>()!.Check.Words);
    }

    /// <summary>
    /// The same key is tapped twice. The first tap must be used up by the dialog, so the scene is
    /// checked between the two; otherwise one tap doing both jobs would go unseen.
    /// </summary>
    [Fact]
    public void The_back_key_closes_an_open_dialog_first_and_then_leaves_for_the_menu()
    {
        using var game = OpenScreen();
        Press(game, game.Host.Get("btnLists"));
        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(0.3f);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
        Assert.False(Dialog(game, "dlgLists").ActiveSelf);

        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    [Fact]
    public void Share_copies_a_code_that_opens_the_very_same_board_on_another_run()
    {
        string code;
        List<string> letters;
        // The first rig is disposed at the end of this block, before the second is made. Only the
        // code and the copied-out letters cross over, as they would between two machines.
        using (var game = OpenScreen())
        {
            Type(game, "fldTitle", "Birds");
            Type(game, "fldWords", "robin, wren, owl, heron");
            Press(game, game.Host.Get("btnShare"));
            // Share fills the clipboard as soon as it is pressed, before any button in its dialog.
            code = game.Host.Clipboard.GetText();
            Assert.StartsWith(PuzzleCode.Prefix, code, StringComparison.Ordinal);
            Assert.Equal("Code copied", Heading(game, "dlgMessage"));
            Press(game, game.Host.Get("btnMsgPrimary"));
            game.Click("btnPlay");
            game.Host.Step();
            letters = game.Letters;
        }

        // Another machine: another engine seed, the code typed into "Play a Code".
        using var other = new GameRig(seed: 99);
        other.Click("btnCreatePuzzle");
        other.Host.Step();
        Press(other, other.Host.Get("btnPlayCode"));
        // The dialog must give its field the keyboard on opening, as the next line types without
        // clicking it first.
        Assert.True(Field(other, "fldCode").IsFocused);
        other.Host.TypeText("not a code");
        other.Host.Step();
        other.Click("btnCodePlay");
        Assert.Equal(PuzzleCode.NotACode, GameRig.TextOf(other.Host.Get("txtCodeMessage")).Text);

        // Replaces the refused text outright; typing would have added to it. That the dialog can
        // be used again also shows the refusal left it open.
        Field(other, "fldCode").Text = code;
        other.Click("btnCodePlay");
        other.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, other.Scene);
        Assert.Equal(letters, other.Letters);
        Assert.Equal(["ROBIN", "WREN", "OWL", "HERON"], other.Words);
        Assert.Equal("Birds", other.Controller._wordsToSearch!.txtCategory!.Text);
    }

    /// <summary>
    /// Four words give a short code, forty a long one that has to wrap and may have to shrink to
    /// fit the dialog.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(40)]
    public void Share_shows_the_whole_code_in_groups_that_fit_its_dialog_and_Copy_copies_it_again(int wordCount)
    {
        using var game = OpenScreen();
        // Makes words that differ from each other and hold letters alone: the first varying letter
        // counts i % 26 and the second i / 26, so 0 gives WORDAAXYZ, 25 gives WORDZAXYZ and 27
        // gives WORDBBXYZ.
        var words = Enumerable.Range(0, wordCount).Select(i => "WORD" + (char)('A' + (i % 26)) + (char)('A' + (i / 26)) + "XYZ");
        Type(game, "fldWords", string.Join(", ", words));
        game.Click("btnSize");
        game.Click("btnSize");
        game.Click("btnSize");
        Press(game, game.Host.Get("btnShare"));
        var code = game.Host.Clipboard.GetText();
        var detailObject = Dialog(game, "dlgMessage").FindDescendant("txtMessageDetail")!;
        var detail = GameRig.TextOf(detailObject);
        Assert.True(detailObject.ActiveSelf);

        // Every character is there, in groups of at most four, and the shown text opens the same board.
        Assert.DoesNotContain("…", detail.Text, StringComparison.Ordinal);
        Assert.Equal(code, detail.Text.Replace(" ", string.Empty, StringComparison.Ordinal));
        // The first group is left out of the length check and may be longer than four; the last
        // may be shorter.
        Assert.All(detail.Text.Split(' ').Skip(1), g => Assert.InRange(g.Length, 1, 4));
        // Decoding the shown text as it stands, spaces included, matters because a player may type
        // it in from the dialog in these groups.
        Assert.Equal(PuzzleCode.Decode(code, out _)!.Words, PuzzleCode.Decode(detail.Text, out _)!.Words);

        // Its lines fit its row, within the dialog's width.
        Assert.True(detail.PreferredHeight <= detailObject.Rect.SizeDelta.Y + 0.5f, $"{detail.PreferredHeight} > {detailObject.Rect.SizeDelta.Y}");
        // Forty words must take at least three lines, which proves that the text really wraps; for
        // four words one line is enough.
        Assert.True(detail.LineCount > (wordCount > 10 ? 2 : 0));
        // The text may be drawn smaller to fit, but not below the dialog's own minimum and not
        // larger than body text.
        Assert.InRange(detail.DrawnFontSize, CustomMessage.DetailMinFontSize, KitLook.BodySize);

        // Share has already filled the clipboard, so it is overwritten here; without that, the
        // Copy button could do nothing and the check would still pass.
        game.Host.Clipboard.SetText("something else");
        Assert.Equal("Copy", ScreenKit.LabelOf(game.Host.Get("btnMsgPrimary")).Text);
        Press(game, game.Host.Get("btnMsgPrimary"));
        Assert.Equal(code, game.Host.Clipboard.GetText());

        // Another message shows no code.
        Field(game, "fldWords").Text = string.Empty;
        game.Host.Step();
        Press(game, game.Host.Get("btnShare"));
        Assert.False(detailObject.ActiveSelf);
    }

    [Fact]
    public void A_wide_window_puts_the_buttons_in_a_column_beside_the_fields_and_portrait_puts_them_back_under()
    {
        // Built by hand and not with OpenScreen, because the window has to be wide before the
        // screen is first laid out. PlayerFolder.Override is not set, so nothing here may save or
        // open files.
        using var game = new GameRig();
        game.Host.Resize(1600f, 900f);
        game.Click("btnCreatePuzzle");
        game.Host.Step(2);
        var words = game.Host.Get("fldWords").Rect.WorldBounds;
        var play = game.Host.Get("btnPlay").Rect.WorldBounds;
        Assert.True(play.X > words.Max.X, $"{play} beside {words}");
        // World y grows upwards, so Max.Y is the top edge: the button column starts level with the
        // title field, to one decimal place.
        Assert.Equal(game.Host.Get("fldTitle").Rect.WorldBounds.Max.Y, game.Host.Get("SizeAndPlay").Rect.WorldBounds.Max.Y, 1);

        // The buttons still answer there.
        game.Click("btnShare");
        game.Host.StepSeconds(0.3f);
        Assert.Equal("No words yet", Heading(game, "dlgMessage"));
        game.Click("btnMsgPrimary");
        game.Host.StepSeconds(0.3f);

        game.Host.Resize(540f, 960f);
        game.Host.Step();
        words = game.Host.Get("fldWords").Rect.WorldBounds;
        play = game.Host.Get("btnPlay").Rect.WorldBounds;
        Assert.True(play.Max.Y < words.Y, $"{play} under {words}");
        // Moving controls between columns could leave them in another order, so the names are
        // compared in sequence. Take(8) leaves out whatever follows them in the column.
        Assert.Equal(["fldTitle", "fldWords", "StatusRow", "SizeAndPlay", "SaveAndLists", "ShareAndCode", "OpenAndPrint", "txtTimes"], game.Host.Get("CreateColumn").Children.Select(c => c.Name).Take(8));
    }

    [Fact]
    public void Words_typed_on_one_line_are_split_at_their_spaces_in_one_click()
    {
        using var game = OpenScreen();
        // Fetched through its row because it starts switched off. The reference stays good for the
        // whole test, as the button is shown and hidden and not made anew.
        var split = game.Host.Get("StatusRow").FindChild("btnSplit")!;
        Assert.False(split.ActiveSelf);
        Type(game, "fldWords", "spatula whisk ladle colander");
        Assert.True(split.ActiveSelf);
        Assert.Contains("spatula whisk ladle colander: 4 words on one line", Status(game), StringComparison.Ordinal);

        Press(game, split);
        // The spaces become commas in the field itself, so the player sees the result and can go
        // on editing it. With no undivided line left, the button hides again.
        Assert.Equal("spatula, whisk, ladle, colander", Field(game, "fldWords").Text);
        Assert.StartsWith("Split at the spaces: 4 more words.\n4 words ready.", Status(game), StringComparison.Ordinal);
        Assert.False(split.ActiveSelf);
    }

    [Fact]
    public void A_code_pasted_into_the_words_offers_to_open_it()
    {
        using var game = OpenScreen();
        // Made directly, without the Share button, so the words and title belong to a puzzle this
        // screen has not seen.
        var code = PuzzleCode.Encode(new CustomPuzzle("Shared", ["MAPLE", "BIRCH"], GameMode.Easy, 5u));
        game.Host.Clipboard.SetText(code);
        game.Click("fldWords");
        // The code goes in by a real paste into the focused field, which is what brings up the
        // offer.
        game.Host.Tap(InputKey.V, KeyModifiers.Control);
        game.Host.StepSeconds(0.3f);
        Assert.Equal("A puzzle code", Heading(game, "dlgMessage"));

        // Kept as words, it stays in the field and is checked as any entry is.
        Press(game, game.Host.Get("btnMsgSecondary"));
        Assert.Equal(code, Field(game, "fldWords").Text);
        Assert.Contains("is not a letter A-Z", Status(game), StringComparison.Ordinal);

        // Second round: the code now lands behind a word already typed, and it must still be
        // recognised. The board that opens has the code's words alone, without OAK.
        Field(game, "fldWords").Text = "oak, ";
        game.Click("fldWords");
        // The click may set the caret anywhere in the text; Ctrl+End moves it behind "oak, " so
        // that the paste doesn't split the word.
        game.Host.Tap(InputKey.End, KeyModifiers.Control);
        game.Host.Tap(InputKey.V, KeyModifiers.Control);
        game.Host.StepSeconds(0.3f);
        game.Click("btnMsgPrimary");
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        Assert.Equal(["MAPLE", "BIRCH"], game.Words);
    }

    [Fact]
    public void A_damaged_pasted_code_says_why_and_stays_on_the_screen()
    {
        using var game = OpenScreen();
        var code = PuzzleCode.Encode(new CustomPuzzle("Shared", ["MAPLE", "BIRCH"], GameMode.Easy, 5u));
        // Cutting the last four characters leaves enough for the paste to be offered as a code,
        // while opening it fails. The damage therefore comes to light after the primary button,
        // not at the paste.
        game.Host.Clipboard.SetText(code[..^4]);
        game.Click("fldWords");
        game.Host.Tap(InputKey.V, KeyModifiers.Control);
        game.Host.StepSeconds(0.3f);
        game.Click("btnMsgPrimary");
        // The offer and the reason for the failure use the same message dialog, so it needs time
        // to change over before its heading is read.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
        Assert.Equal("This code can't be opened", Heading(game, "dlgMessage"));
        Assert.Equal(PuzzleCode.Damaged, GameRig.TextOf(Dialog(game, "dlgMessage").FindDescendant("txtMessage")!).Text);
    }

    [Fact]
    public void Print_saves_the_words_as_a_pdf_with_or_without_the_answer_page()
    {
        using var game = OpenScreen();
        Type(game, "fldTitle", "Trees");
        Type(game, "fldWords", "oak, elm, ash, birch");
        Press(game, game.Host.Get("btnPrint"));
        // No game has been played in this rig, so there is no second source to choose from and the
        // row for choosing stays hidden.
        Assert.False(Dialog(game, "dlgPrint").FindDescendant("SourceRow")!.ActiveSelf);
        game.Click("btnSavePdf");
        var first = Path.Combine(PlayerFolder.Override!, "Trees.pdf");
        Assert.Equal("Saved as " + first, GameRig.TextOf(game.Host.Get("txtPrintMessage")).Text);

        // The answer page is on at first, so one click turns it off. The paper starts as the
        // system's own, so one click on it selects the other. Both changes show in the second
        // file.
        game.Click("btnAnswerKey");
        Assert.Equal("Answer page: no", ScreenKit.LabelOf(game.Host.Get("btnAnswerKey")).Text);
        game.Click("btnPaper");
        game.Click("btnSavePdf");
        // The title has not changed, so the second save would have the same name; it gets a number
        // and leaves the first file alone.
        var second = Path.Combine(PlayerFolder.Override!, "Trees (2).pdf");
        using (var pdf = UglyToad.PdfPig.PdfDocument.Open(first))
        {
            Assert.Equal(2, pdf.NumberOfPages);
        }

        using (var pdf = UglyToad.PdfPig.PdfDocument.Open(second))
        {
            Assert.Equal(1, pdf.NumberOfPages);
            // Works out the paper the click should have led to: Letter where the system uses A4,
            // otherwise A4. The widths, about 612 and 595 points, are far enough apart to compare
            // without decimals.
            Assert.Equal(Papers.Points(Papers.ForSystem() == PaperSize.A4 ? PaperSize.Letter : PaperSize.A4).Width, pdf.GetPage(1).Width, 0);
        }

        // Without a window there is nothing to draw a picture with, and the player is told so.
        game.Click("btnSavePng");
        Assert.Equal(PuzzlePrint.PngNeedsWindow, GameRig.TextOf(game.Host.Get("txtPrintMessage")).Text);
    }

    /// <summary>
    /// Goes from an empty create screen to a printed set of puzzles, partly by keyboard, then plays
    /// one page's code and compares the board with the printed letters. The settings made on the
    /// way decide the file name, the page count and the grid size checked later.
    /// </summary>
    [Fact]
    public void Print_several_is_keyed_through_and_every_page_it_prints_is_the_board_its_code_plays()
    {
        using var game = OpenScreen();

        // With nothing typed the print dialog still opens, and says what it can do.
        Press(game, game.Host.Get("btnPrint"));
        Assert.True(Dialog(game, "dlgPrint").ActiveSelf);
        Assert.Equal(PrintConductor.NothingYet, GameRig.TextOf(game.Host.Get("txtPrintMessage")).Text);
        Press(game, game.Host.Get("btnPrintSeveral"));
        Assert.True(Dialog(game, "dlgPrintSeveral").ActiveSelf);
        Assert.False(Dialog(game, "dlgPrint").ActiveSelf);
        Assert.Equal(BookConductor.Explanation, GameRig.TextOf(game.Host.Get("txtBookMessage")).Text);

        // The keys stay in the dialog; Tab reaches the count's arrow, and Enter steps it.
        var focus = game.Host.Runtime.Focus;
        Assert.Equal("dlgPrintSeveral", focus.Scope?.Owner.Name);
        // Bounded by the number of stops: if Tab can't reach the arrow, the loop ends after one
        // round and the assertion below fails, instead of the test hanging.
        for (var i = 0; i < focus.Stops.Count && focus.Current?.Owner.Name != "btnBookCountPrevious"; i++)
        {
            game.Host.Tap(InputKey.Tab);
            game.Host.Step();
        }

        Assert.Equal("btnBookCountPrevious", focus.Current?.Owner.Name);
        // The presses end at 2, one above the lowest count accepted further down, so they are real
        // steps and not a count held at its limit.
        for (var i = 0; i < 8; i++)
        {
            game.Host.Tap(InputKey.Enter);
            game.Host.Step();
        }

        Assert.Equal("2", Field(game, "fldBookCount").Text);
        Assert.Equal("puzzles", GameRig.TextOf(game.Host.Get("txtBookCount")).Text);

        // The count can be typed too: digits only, at most 50, and what is no count gives way to the one in force.
        game.Click("fldBookCount");
        // Each entry holds what is typed, what the field shows and what Enter makes of it. The x
        // of "9x" is dropped while typing, but 99 stays until Enter cuts it to 50. The order
        // counts: "0" falls back to 50 because 99 came just before it, and the final "2" sets the
        // number of puzzles printed below.
        foreach (var (typed, shown, after) in new[] { ("35", "35", "35"), ("9x", "9", "9"), ("99", "99", "50"), ("0", "0", "50"), ("1", "1", "1"), ("2", "2", "2") })
        {
            // Selects the old count so that the typing replaces it; otherwise 35 would be added to
            // the 2 already there.
            game.Host.Tap(InputKey.A, KeyModifiers.Control);
            game.Host.TypeText(typed);
            game.Host.Step();
            Assert.Equal(shown, Field(game, "fldBookCount").Text);
            game.Host.Tap(InputKey.Enter);
            game.Host.Step();
            Assert.Equal(after, Field(game, "fldBookCount").Text);
            Assert.Equal(after == "1" ? "puzzle" : "puzzles", GameRig.TextOf(game.Host.Get("txtBookCount")).Text);
        }

        game.Host.Tap(InputKey.Tab);
        game.Host.Step();
        Assert.False(Field(game, "fldBookCount").IsFocused);
        // One click reaches Hard, whose 16 columns and 17 rows are what the page and the board are
        // measured by below.
        game.Click("btnBookDifficulty");
        Assert.Equal("Difficulty: Hard", ScreenKit.LabelOf(game.Host.Get("btnBookDifficulty")).Text);
        game.Click("btnBookWordsNext");
        Assert.Equal("Words: Animals", GameRig.TextOf(game.Host.Get("txtBookWords")).Text);
        // The first Previous undoes the Next above and the second goes one further back, to
        // Insects, which then shows up in the file name and in the title of the played puzzle.
        game.Click("btnBookWordsPrevious");
        game.Click("btnBookWordsPrevious");
        Assert.Equal("Words: Insects", GameRig.TextOf(game.Host.Get("txtBookWords")).Text);
        game.Click("btnBookPdf");
        var path = Path.Combine(PlayerFolder.Override!, "Word Search 2 Insects puzzles.pdf");
        Assert.Equal("Saved as " + path, GameRig.TextOf(game.Host.Get("txtBookMessage")).Text);

        List<string> rows;
        string code;
        using (var pdf = UglyToad.PdfPig.PdfDocument.Open(path))
        {
            Assert.Equal(4, pdf.NumberOfPages);
            // The second of the four pages carries puzzle 2, so the puzzle pages come one after
            // another, ahead of the rest.
            var page = pdf.GetPage(2);
            // Keeps the lines of exactly 16 capitals, which separates the grid from the title,
            // word list and code. The count of 17 guards against a lost row or a stray line.
            rows = [.. PdfText.Lines(page).Where(l => l.Length == 16 && l.All(char.IsAsciiLetterUpper))];
            Assert.Equal(17, rows.Count);
            // The code printed on the page is read back as a puzzle and encoded again, which gives
            // the text to enter in Play a Code.
            code = PuzzleCode.Encode(PdfText.Code(page)!);
        }

        // The second page's code, typed into Play a Code, plays that very board.
        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(0.3f);
        Assert.False(Dialog(game, "dlgPrintSeveral").ActiveSelf);
        Press(game, game.Host.Get("btnPlayCode"));
        Field(game, "fldCode").Text = code;
        game.Click("btnCodePlay");
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        // Letters is one flat list running row by row, so chunks of 16 give the board's rows in
        // the order they were printed.
        Assert.Equal(rows, game.Letters.Chunk(16).Select(c => string.Concat(c)));
        Assert.Equal("Puzzle 2 · Insects", game.Controller._wordsToSearch!.txtCategory!.Text);
    }

    // The grid rows of a printed page, read back from the PDF: the lines of the grid's width in capitals.
    private static List<string> PrintedRows(string pdfPath, int columns)
    {
        using var pdf = UglyToad.PdfPig.PdfDocument.Open(pdfPath);
        // Letters whose baselines agree to 0.1 point form a line. PDF y grows upwards, so
        // descending order reads from the top, and x orders each line from the left. Blanks are
        // dropped first, so any line on page one whose letters join to exactly the wanted number
        // of capitals counts as a row, a word list line included.
        return [.. pdf.GetPage(1).Letters
            .Where(l => !string.IsNullOrWhiteSpace(l.Value))
            .GroupBy(l => Math.Round(l.StartBaseLine.Y, 1))
            .OrderByDescending(g => g.Key)
            .Select(g => string.Concat(g.OrderBy(l => l.StartBaseLine.X).Select(l => l.Value)))
            .Where(line => line.Length == columns && line.All(char.IsAsciiLetterUpper))];
    }

    /// <summary>
    /// The two cases differ in what is left behind: a won game is over, while leaving after one
    /// found word keeps a game in progress that the print dialog may offer too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_on_the_create_screen_after_playing_Share_and_Print_give_the_board_that_was_played(bool wonFirst)
    {
        using var game = OpenScreen();
        Type(game, "fldTitle", "Kitchen");
        Type(game, "fldWords", "colander, ladle, whisk, spatula");
        Press(game, game.Host.Get("btnShare"));
        var code = game.Host.Clipboard.GetText();
        Press(game, game.Host.Get("btnMsgPrimary"));
        game.Click("btnPlay");
        game.Host.Step();
        var letters = game.Letters;
        if (wonFirst)
        {
            game.FindWords(game.Words.Count);
            game.Host.Step(2);
            Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
            game.Host.StepSeconds(0.5f);
            game.Click(WinGameScene.MainMenuButtonName);
        }
        else
        {
            // Finds one word of the four, so the game is begun but not won when the player leaves.
            game.FindWord("LADLE");
            game.ToMainMenu();
        }

        game.Host.StepSeconds(0.5f);
        game.Click("btnCreatePuzzle");
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
        Press(game, game.Host.Get("btnShare"));
        // The title and words are not typed again, so an equal code means the screen kept both the
        // entry and the board chosen for it.
        Assert.Equal(code, game.Host.Clipboard.GetText());
        Press(game, game.Host.Get("btnMsgPrimary"));

        Press(game, game.Host.Get("btnPrint"));
        // Normalises both cases: where a source can be chosen and it is not the typed words, one
        // click switches to them. If the row is hidden, the words are the source already and the
        // button must not be clicked.
        if (Dialog(game, "dlgPrint").FindDescendant("SourceRow")!.ActiveSelf && ScreenKit.LabelOf(game.Host.Get("btnPrintSource")).Text != "Print: the words above")
        {
            game.Click("btnPrintSource");
        }

        game.Click("btnSavePdf");
        // The size was not changed, so the board is 10 × 10 and row r is the ten letters from r *
        // 10 on; row 3, for example, is letters 30 to 39.
        var rows = Enumerable.Range(0, 10).Select(r => string.Concat(letters.Skip(r * 10).Take(10))).ToList();
        Assert.Equal(rows, PrintedRows(Path.Combine(PlayerFolder.Override!, "Kitchen.pdf"), 10));
    }

    [Fact]
    public void The_game_in_progress_prints_with_its_own_letters_and_words()
    {
        using var game = OpenScreen();
        game.ToMainMenu();
        game.OpenGame(GameMode.Easy);
        // Taken while the game is on screen, for comparison with the pictures once the player has
        // gone back to the create screen.
        var letters = game.Letters;
        var words = game.Words;
        game.ToMainMenu();
        game.Click("btnCreatePuzzle");
        game.Host.Step();

        // No words typed: the game in progress is what there is to print.
        Press(game, game.Host.Get("btnPrint"));
        Assert.True(Dialog(game, "dlgPrint").FindDescendant("SourceRow")!.ActiveSelf);
        Assert.Equal("Print: the game in progress", ScreenKit.LabelOf(game.Host.Get("btnPrintSource")).Text);
        var pictures = new RecordingPictureWriter();
        // Stands in for the window's picture writer and keeps each picture in memory. It must be
        // in place before the click, or saving a PNG ends in the message that a window is needed.
        game.Host.Runtime.Pictures = pictures;
        game.Click("btnSavePng");
        Assert.Equal(["Word Search Easy.png", "Word Search Easy answers.png"], pictures.Paths.Select(Path.GetFileName));
        var page = pictures.Pictures[0];
        var shown = page.Items.Where(i => i.Kind == Engine.Drawing.PictureItemKind.Text).Select(i => i.Text).ToList();
        // The single-character texts are the grid's letters, and comparing them as a sequence
        // checks their order too. The words are longer, so they are looked up separately.
        Assert.Equal(letters, shown.Where(t => t.Length == 1));
        Assert.All(words, w => Assert.Contains(w, shown));
        // The answer picture marks each word with one line, so the number of lines must equal the
        // number of words.
        Assert.Equal(words.Count, pictures.Pictures[1].Items.Count(i => i.Kind == Engine.Drawing.PictureItemKind.Line));
    }

    /// <summary>
    /// TypeText delivers characters and Tap a bare key press, so the taps of ?, Ctrl+N and P can't
    /// add text, but they would set off shortcuts. Only the typed characters may end up in the
    /// title, and the scene must not change.
    /// </summary>
    [Fact]
    public void While_a_field_has_the_keyboard_the_game_shortcuts_leave_its_keys_alone_and_Tab_moves_on()
    {
        using var game = OpenScreen();
        game.Click("fldTitle");
        game.Host.TypeText("Why?");
        game.Host.Tap(InputKey.Slash, KeyModifiers.Shift);
        game.Host.Step();
        game.Host.Tap(InputKey.N, KeyModifiers.Control);
        game.Host.Step();
        game.Host.TypeText("p");
        game.Host.Tap(InputKey.P);
        // Several steps, so that a shortcut which wrongly got through would have time to change
        // the scene.
        game.Host.Step(5);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
        Assert.Equal("Why?p", Field(game, "fldTitle").Text);

        game.Host.Tap(InputKey.Tab);
        game.Host.Step();
        Assert.False(Field(game, "fldTitle").IsFocused);
        Assert.True(Field(game, "fldWords").IsFocused);
        // Typed without a click, so the text arriving in the words field shows that Tab moved the
        // keyboard and not just a highlight.
        game.Host.TypeText("owl");
        game.Host.Step();
        Assert.Equal("owl", Field(game, "fldWords").Text);
    }
}
