using WordSearch.Engine.Scenes;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>Builds an icon of a side in an ink role on a paper role, as the members of <see cref="KitIcons"/> do.</summary>
public delegate ScreenObject KitIcon(float size, ColorUiType ink, ColorUiType paper);
