namespace Sorvel.Engine;

public enum TextAlignment
{
    Center,
    Left,
    Right,

    /// <summary>Where reading begins: on the left, or on the right for a right-to-left paragraph.</summary>
    Start,
}

public enum VerticalAlignment
{
    Middle,
    Top,
    Bottom,
}

/// <summary>A text and how to set it. All lengths are in one unit of the caller's choosing.</summary>
/// <param name="Text">Line feeds part its paragraphs, and <see cref="ColorTags"/> may colour stretches of it.</param>
/// <param name="Size">The em: capitals come to about 0.7 of it.</param>
public readonly record struct TextRequest(Font Font, string Text, float Size)
{
    /// <summary>What the text is aligned in, around the origin. A side of 0 sets no limit in that direction.</summary>
    public Vector2 Box { get; init; }

    public TextAlignment Alignment { get; init; }
    public VerticalAlignment VerticalAlignment { get; init; }

    public bool Wraps { get; init; } = true;

    /// <summary>Lets the text shrink as far as this to fit its box. With none it keeps its size and overflows.</summary>
    public float? MinSize { get; init; }
}
