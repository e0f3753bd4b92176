/*
 * Checks how the player's motion choice and the desktop's own setting combine into one answer, and
 * how the desktop's setting is got by running a command and parsing what it prints. The preference
 * is reached through static members, so its tests build a scene rig, install a fake desktop with
 * UseDesktop and only then create the settings store. Two parsing tests hand in a delegate instead
 * of a process, while another starts a real shell script. Throughout, a null reading means the
 * desktop gave no usable answer.
 */
using WordSearch.Game.Access;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Settings;

public sealed class MotionPreferenceTests
{
    public static TheoryData<MotionChoice, bool?, bool> Cases => new()
    {
        // "System" follows the desktop, and counts as full motion where the desktop says nothing.
        { MotionChoice.System, null, false },
        { MotionChoice.System, false, false },
        { MotionChoice.System, true, true },

        // The player's own choice wins over the desktop either way.
        { MotionChoice.Reduced, false, true },
        { MotionChoice.Reduced, null, true },
        { MotionChoice.Full, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_choice_and_the_desktop_decide_together(MotionChoice choice, bool? desktop, bool reduced)
    {
        using var t = new SceneRig();
        var desk = new FixedDesktop(desktop);
        MotionPreference.UseDesktop(desk);
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        store.ChangeAccess(a => a.Motion = choice);

        Assert.Equal(reduced, MotionPreference.IsReduced);
        // Reduced motion caps a fade and does not replace it: 0.4 s is cut to 0.15 s, while 0.1 s
        // is already shorter and stays 0.1 s in either mode.
        Assert.Equal(reduced ? 0.15f : 0.4f, MotionPreference.FadeSeconds(0.4f));
        Assert.Equal(0.1f, MotionPreference.FadeSeconds(0.1f));

        // The desktop is asked once, however often the game asks.
        _ = MotionPreference.IsReduced;
        // At most one read, not exactly one: with Reduced or Full the desktop cannot change the
        // answer, so it need not be asked at all.
        Assert.True(desk.Reads <= 1);
    }

    /// <summary>
    /// The tool prints whether animations are enabled, so the sense is turned round: "false" gives
    /// reduced = true. Surrounding white space is ignored, and an error message or empty output
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("false\n", true)]
    [InlineData("true\n", false)]
    [InlineData("  true  ", false)]
    [InlineData("No such schema \u201corg.gnome.desktop.interface\u201d\n", null)]
    [InlineData("", null)]
    public void The_gnome_setting_is_read_from_what_gsettings_prints(string output, bool? reduced)
    {
        var asked = new List<string>();
        var reader = CommandDesktopMotion.Gnome((tool, args) =>
        {
            asked.Add(tool + " " + string.Join(' ', args));
            return output;
        });

        Assert.Equal(reduced, reader.ReadReduced());
        Assert.Equal(["gsettings get org.gnome.desktop.interface enable-animations"], asked);
    }

    /// <summary>
    /// Here the printed value already has the sense of the answer, so 1 means reduced and nothing
    /// is turned round.
    /// </summary>
    [Theory]
    [InlineData("1\n", true)]
    [InlineData("0\n", false)]
    [InlineData("The domain/default pair of (com.apple.universalaccess, reduceMotion) does not exist", null)]
    public void The_mac_setting_is_read_from_what_defaults_prints(string output, bool? reduced) =>
        Assert.Equal(reduced, CommandDesktopMotion.Mac((_, _) => output).ReadReduced());

    /// <summary>
    /// The desktop's tool is run for real: one of the test's own in a temporary folder, so nothing of the
    /// system's is run. Only a tool that ran and answered 0 is read; a missing one or one that fails is nothing.
    /// </summary>
    [Theory]
    [InlineData("echo false", true)]
    [InlineData("echo true", false)]
    [InlineData("echo false; exit 3", null)]
    [InlineData(null, null)]
    public void Only_a_tool_that_ran_and_answered_is_read(string? script, bool? reduced)
    {
        // The script needs /bin/sh and Unix file modes, so on Windows the test passes without
        // checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Directory.CreateTempSubdirectory("ws-motion-").FullName;
        try
        {
            var tool = Path.Combine(folder, "desktop-tool");
            // With a null script no file is written, and the reader gets the path of a tool that
            // does not exist.
            if (script is not null)
            {
                File.WriteAllText(tool, "#!/bin/sh\n" + script + "\n");
                // Without the execute bit the script could not be started, and the cases that
                // expect true or false would fail.
                File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            var reader = new CommandDesktopMotion(tool, ["get", "enable-animations"], CommandDesktopMotion.ParseEnableAnimations);

            Assert.Equal(reduced, reader.ReadReduced());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_read_on_the_worker_thread_counts_as_full_motion_until_it_answers()
    {
        using var t = new SceneRig();
        using var answer = new ManualResetEventSlim();
        var desk = new FixedDesktop(true, answer);
        MotionPreference.UseDesktop(desk);
        t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        // Not awaited here: the fake desktop blocks until the event is set below, so awaiting now
        // would hang the test.
        var read = MotionPreference.ReadDesktopSoon();
        Assert.False(MotionPreference.IsReduced);

        answer.Set();
        await read;
        Assert.True(MotionPreference.IsReduced);
        // One read in all, so asking IsReduced while the read was pending did not start another.
        Assert.Equal(1, desk.Reads);
    }

    private sealed class FixedDesktop(bool? reduced, ManualResetEventSlim? answer = null) : IDesktopMotion
    {
        public int Reads { get; private set; }

        public bool? ReadReduced()
        {
            // Counted before the wait, so a read that is still blocked already shows in the count.
            Reads++;
            answer?.Wait();
            return reduced;
        }
    }
}
