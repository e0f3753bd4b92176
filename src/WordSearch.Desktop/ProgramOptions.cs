using System.CommandLine;
using System.CommandLine.Parsing;
using WordSearch.Engine.Raylib;
using WordSearch.Game.Common;

namespace WordSearch.Desktop;

/// <summary>
/// The command line: every option, with the checks that make a value a usage error (exit code 2)
/// before anything runs. Other options added later follow the same pattern: a validator here, the
/// value in <see cref="Values"/>.
/// </summary>
internal sealed class ProgramOptions
{
    /// <summary>Set by a television's or a handheld's launcher: the game opens full screen.</summary>
    public const string TenFootVariable = "SteamTenfoot";

    /// <summary>The names --start takes, in the order of the difficulties.</summary>
    public static readonly string[] StartNames = ["easy", "medium", "hard", "extreme"];

    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Where the game keeps its files.", HelpName = "DIR" };
    private readonly Option<int?> seed = new("--seed") { Description = "Seeds the random source, to reproduce a puzzle.", HelpName = "N" };
    private readonly Option<int?> frames = new("--frames") { Description = "Quits after this many frames.", HelpName = "N" };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Writes a PNG of the last frame to this file before quitting.", HelpName = "FILE" };
    private readonly Option<bool> headless = new("--headless") { Description = "Runs the game without a window (for machines without a display)." };
    private readonly Option<string?> window = new("--window") { Description = "The window's size for this run only, as WIDTHxHEIGHT.", HelpName = "WxH" };
    private readonly Option<string?> start = new("--start") { Description = "Opens straight into a new game of this difficulty.", HelpName = "easy|medium|hard|extreme" };

    private ProgramOptions()
    {
        seed.CustomParser = r => WholeNumber(r, "--seed takes a whole number, such as 42.");
        frames.CustomParser = r => WholeNumber(r, "--frames takes a whole number of frames, such as 90.") switch
        {
            < 1 => Refuse(r, "--frames must be at least 1."),
            var n => n,
        };
        window.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && !WindowSize.TryParse(r.Tokens[0].Value, out _))
            {
                r.AddError($"--window takes WIDTHxHEIGHT in pixels, such as 1600x900, not \"{r.Tokens[0].Value}\".");
            }
        });
        NotEmpty(dataDir);
        NotEmpty(screenshot);
        start.AcceptOnlyFromAmong(StartNames);
        Root = new RootCommand("Word Search: find the hidden words in the letter grid.") { dataDir, seed, frames, screenshot, headless, window, start };

        // The action only records what was asked for; the program runs after the line is fully understood.
        Root.SetAction(parsed =>
        {
            Chosen = Read(parsed);
            return 0;
        });
    }

    public RootCommand Root { get; }

    /// <summary>What the line asked for, once it has been invoked; null after --help or --version.</summary>
    public Values? Chosen { get; private set; }

    public static ProgramOptions Create() => new();

    /// <summary>Whether the launcher's variable asks for full screen: set to anything at all.</summary>
    public static bool TenFoot(string? value) => !string.IsNullOrEmpty(value);

    private Values Read(ParseResult parsed) =>
        new(
            parsed.GetValue(dataDir),
            parsed.GetValue(seed),
            parsed.GetValue(frames),
            parsed.GetValue(screenshot),
            parsed.GetValue(headless),
            parsed.GetValue(window) is { } size && WindowSize.TryParse(size, out var asked) ? asked : null,
            parsed.GetValue(start) is { } name ? (GameMode)(Array.IndexOf(StartNames, name) + 1) : null);

    /// <summary>
    /// What the line holds that the program does not understand, one message a line. A token the
    /// library does not know is refused beside --help and --version too, which would otherwise end
    /// the program with code 0 and the unknown token unsaid.
    /// </summary>
    public static IReadOnlyList<string> Problems(ParseResult parsed)
    {
        var problems = parsed.Errors.Select(e => e.Message).ToList();
        foreach (var token in parsed.UnmatchedTokens)
        {
            var unknown = $"Unrecognized command or argument '{token}'.";
            if (!problems.Contains(unknown))
            {
                problems.Add(unknown);
            }
        }

        return problems;
    }

    private static int? WholeNumber(ArgumentResult r, string error)
    {
        if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        return Refuse(r, error);
    }

    private static int? Refuse(ArgumentResult r, string error)
    {
        r.AddError(error);
        return null;
    }

    private static void NotEmpty(Option<string?> option) => option.Validators.Add(r =>
    {
        if (r.Tokens.Count > 0 && r.Tokens.All(t => string.IsNullOrWhiteSpace(t.Value)))
        {
            r.AddError($"{option.Name} needs a path; an empty one names no file.");
        }
    });

    /// <summary>What the command line asks for.</summary>
    internal sealed record Values(string? DataDir, int? Seed, int? Frames, string? Screenshot, bool Headless, WindowSize? Window, GameMode? Start);
}
