
namespace WordSearch.Engine.Scenes;

/// <summary>Named layers of screen objects; the hit query reports each hit's layer number.</summary>
public sealed class LayerTable
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int GridSquare = 8;

    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = Ui,
        ["GridSquare"] = GridSquare,
    };

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name) => numbers.TryGetValue(name, out var n) ? n : -1;

    public string? LayerToName(int number)
    {
        foreach (var (name, n) in numbers)
        {
            if (n == number)
            {
                return name;
            }
        }

        return null;
    }

    public void Register(string name, int number)
    {
        if (number is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(number), "A layer number lies between 0 and 31.");
        }

        numbers[name] = number;
    }
}
