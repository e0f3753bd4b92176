/*
 * Checks the UtilNames constants that have to agree with something else, namely the hint sound and
 * the names in the scene list.
 */
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Common;

public class UtilNamesTests
{
    [Fact]
    public void The_correct_word_sound_is_the_hint_sound()
    {
        Assert.Equal("HintUse", UtilNames.Sound_Correct);
        Assert.Equal(UtilNames.Sound_HintUse, UtilNames.Sound_Correct);
    }

    [Fact]
    public void Scene_names_match_the_scene_list()
    {
        // Names are taken from the real scene list, so renaming a scene without its constant fails
        // here.
        var names = WordSearch.Game.Screens.GameScenes.All().Select(s => s.Name).ToList();

        Assert.Contains(UtilNames.Scene_Settings, names);
        Assert.Contains(UtilNames.Scene_Statistics, names);
        Assert.Contains(UtilNames.Scene_GamePlay, names);
        Assert.Contains(UtilNames.Scene_WinGame, names);
    }
}
