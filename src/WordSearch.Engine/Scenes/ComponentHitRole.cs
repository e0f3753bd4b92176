namespace WordSearch.Engine.Scenes;

/// <summary>The kinds of component a hit test looks at; every other kind is none to it.</summary>
internal enum ComponentHitRole : byte
{
    None,
    Graphic,
    GroupAlpha,
    RectClip,
}
