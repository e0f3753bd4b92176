namespace WordSearch.Engine.Drawing;

/// <summary>The kinds of recorded drawing commands.</summary>
public enum DrawKind
{
    FillRect,
    StrokeRect,
    FillEllipse,
    FillRadial,
    Line,
    Text,
    PushClip,
    PopClip,
    PushAlpha,
    PopAlpha,
    PushLayer,
    PopLayer,
}
