namespace WordSearch.Game.Settings;

/// <summary>
/// One setting. The properties are declared in the order in which the settings file writes them.
/// </summary>
public sealed class SettingModel
{
    public SettingModel()
    {
    }

    public SettingModel(string name, string title, string description, bool active, SettingType type)
    {
        Name = name;
        Title = title;
        Description = description;
        Active = active;
        Type = type;
    }

    /// <summary>The key of the setting, compared exactly.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The label on the settings screen.</summary>
    public string Title { get; set; } = string.Empty;

    /// <summary>The smaller text under the label; may be empty.</summary>
    public string Description { get; set; } = string.Empty;

    public bool Active { get; set; }

    public SettingType Type { get; set; }
}
