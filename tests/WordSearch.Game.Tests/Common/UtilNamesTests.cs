using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Common;

public class UtilNamesTests
{
    [Fact]
    public void TheCorrectWordSoundIsTheHintSound()
    {
        Assert.Equal("HintUse", UtilNames.Sound_Correct);
        Assert.Equal(UtilNames.Sound_HintUse, UtilNames.Sound_Correct);
    }

    [Fact]
    public void SceneNamesMatchTheSceneList()
    {
        var names = WordSearch.Game.Screens.GameScenes.All().Select(s => s.Name).ToList();

        Assert.Contains(UtilNames.Scene_Settings, names);
        Assert.Contains(UtilNames.Scene_Statistics, names);
        Assert.Contains(UtilNames.Scene_GamePlay, names);
        Assert.Contains(UtilNames.Scene_WinGame, names);
    }
}
