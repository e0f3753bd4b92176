/*
 * Checks when the picture version moves, since that decides whether a frame must be recorded
 * again. The theory gets its cases by reflection: DrawnProperties lists the settable properties of
 * four component types, Make builds an element and NewValue picks a value unlike the current one.
 * The two facts cover what the theory does not: line points, material colours and layout changes,
 * and a control whose drawing is reported through TakeUnreported. PictureVersion is static, so the
 * tests compare readings taken just before and after a step and expect no particular number.
 */
using System.Numerics;
using System.Reflection;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Tests.Ui;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Drawing;

public class PictureVersionTests
{
    /// <summary>
    /// Cases carry names instead of Type objects, and the theory looks the type up again by name.
    /// </summary>
    public static TheoryData<string, string> DrawnProperties()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in new[] { typeof(UiImage), typeof(UiText), typeof(UiLine), typeof(GroupAlpha) })
        {
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // A property is a case only if NewValue can replace its current value. One of a
                // type it does not handle, such as int, is left out without a failure, so a new
                // kind of property needs an arm there to be covered.
                if (p.SetMethod is { IsPublic: true } && NewValue(p.PropertyType, p.GetValue(Make(type))) is not null && p.Name != nameof(Component.Enabled))
                {
                    data.Add(type.Name, p.Name);
                }
            }
        }

        return data;
    }

    // Every public property an element draws from moves the version when it takes a new value, and
    // leaves it alone when it is set to what it was: a property added without that would leave the
    // window showing a stale picture, or recording every frame.
    [Theory]
    [MemberData(nameof(DrawnProperties))]
    public void Setting_a_drawn_property_to_a_new_value_moves_the_version_and_setting_it_again_does_not(string typeName, string propertyName)
    {
        var type = typeof(UiImage).Assembly.GetTypes().Single(t => t.Name == typeName);
        var element = Make(type);
        var property = type.GetProperty(propertyName)!;
        var value = NewValue(property.PropertyType, property.GetValue(element))!;

        // Read after the element and the new value have been made, so only the set itself lies
        // between the two readings.
        var before = PictureVersion.Current;
        property.SetValue(element, value);
        Assert.NotEqual(before, PictureVersion.Current);

        var after = PictureVersion.Current;
        property.SetValue(element, value);
        Assert.Equal(after, PictureVersion.Current);
    }

    [Fact]
    public void New_line_points_a_material_colour_and_a_layout_change_move_it_the_same_points_do_not()
    {
        var line = new UiLine();
        var v = PictureVersion.Current;
        line.SetPoints(Vector2.Zero, Vector2.One);
        // Arguments are evaluated left to right: the old v is passed first, then v takes the
        // current version, ready for the next check.
        Assert.NotEqual(v, v = PictureVersion.Current);
        line.SetPoints(Vector2.Zero, Vector2.One);
        Assert.Equal(v, PictureVersion.Current);

        var material = new UiMaterial("m");
        material.SetColor(UiMaterial.OutlineColor, Color.White);
        Assert.NotEqual(v, v = PictureVersion.Current);
        material.SetColor(UiMaterial.OutlineColor, Color.White);
        Assert.Equal(v, PictureVersion.Current);

        var o = new ScreenObject("o");
        o.Rect.SizeDelta = new Vector2(5f, 5f);
        Assert.NotEqual(v, v = PictureVersion.Current);
        o.SetActive(false);
        Assert.NotEqual(v, PictureVersion.Current);
    }

    [Fact]
    public void Drawing_an_element_that_keeps_its_own_state_has_every_frame_recorded_and_plain_elements_do_not()
    {
        using var host = UiTestScene.Start(s =>
        {
            var image = UiTestScene.At("image", 0f, 0f, 100f, 100f);
            image.AddComponent<UiImage>();
            s.Add(image);
            var field = UiTestScene.At("field", 0f, 200f, 300f, 100f);
            field.AddComponent<UiTextField>();
            s.Add(field);
        });
        // The answer is dropped on purpose: this takes whatever was reported while the scene
        // started, so the next call speaks for the one step between.
        PictureVersion.TakeUnreported();
        host.Step();
        Assert.True(PictureVersion.TakeUnreported());

        // Switching an object off moves the version, as the test above shows, yet the answer below
        // must be false: with the field gone, the plain image alone reports nothing.
        host.Get("field").SetActive(false);
        host.Step();
        Assert.False(PictureVersion.TakeUnreported());
    }

    private static object Make(Type type) => Activator.CreateInstance(type)!;

    /// <summary>
    /// The result must differ from the old value, or the theory would expect a move where nothing
    /// changed. Floats step by 0.25 towards the inside of 0 to 1, so 1 gives 0.75 and 0 gives 0.25.
    /// An enum takes its first value that is not the current one, and null means no replacement is
    /// known.
    /// </summary>
    private static object? NewValue(Type type, object? old) => old switch
    {
        float f => f >= 1f ? f - 0.25f : f + 0.25f,
        bool b => !b,
        Color c => c == Color.White ? new Color(0.3f, 0.2f, 0.1f, 0.7f) : Color.White,
        Vector2 p => p + new Vector2(0.125f, 0.25f),
        string s => s + "x",
        Enum e => Enum.GetValues(type).Cast<object>().First(x => !x.Equals(e)),
        null when type == typeof(UiMaterial) => new UiMaterial("new"),
        null when type == typeof(string) => "x",
        _ => null,
    };
}
