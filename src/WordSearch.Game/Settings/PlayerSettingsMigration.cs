namespace WordSearch.Game.Settings;

/// <summary>
/// The boot step where older settings would be brought up to date. The settings of this version
/// need nothing, so the step is deliberately empty; it keeps its place in the boot order.
/// </summary>
public static class PlayerSettingsMigration
{
    public static void CheckMigration()
    {
    }
}
