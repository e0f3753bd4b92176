namespace WordSearch.Game.Access;

/// <summary>
/// A desktop setting read through the desktop's own command-line tool: GNOME's and GTK's
/// "enable-animations" through gsettings, macOS's reduce motion through defaults.
/// </summary>
public sealed class CommandDesktopMotion : IDesktopMotion
{
    private readonly string tool;
    private readonly string[] arguments;
    private readonly Func<string, bool?> parse;
    private readonly Func<string, IReadOnlyList<string>, string?> run;

    public CommandDesktopMotion(string tool, string[] arguments, Func<string, bool?> parse, Func<string, IReadOnlyList<string>, string?>? run = null)
    {
        this.tool = tool;
        this.arguments = arguments;
        this.parse = parse;
        this.run = run ?? ToolRunner.Run;
    }

    /// <summary>GNOME and GTK desktops: animations off means less motion.</summary>
    public static CommandDesktopMotion Gnome(Func<string, IReadOnlyList<string>, string?>? run = null) =>
        new("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"], ParseEnableAnimations, run);

    /// <summary>macOS: the accessibility "reduce motion" switch.</summary>
    public static CommandDesktopMotion Mac(Func<string, IReadOnlyList<string>, string?>? run = null) =>
        new("defaults", ["read", "com.apple.universalaccess", "reduceMotion"], ParseReduceMotion, run);

    /// <summary>"true" or "false", as gsettings prints a boolean key; anything else is unreadable.</summary>
    public static bool? ParseEnableAnimations(string output) => (output ?? string.Empty).Trim() switch
    {
        "false" => true,
        "true" => false,
        _ => null,
    };

    /// <summary>"1" or "0", as defaults prints a boolean key.</summary>
    public static bool? ParseReduceMotion(string output) => (output ?? string.Empty).Trim() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => null,
    };

    public bool? ReadReduced() => run(tool, arguments) is { } output ? parse(output) : null;
}
