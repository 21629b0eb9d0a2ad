namespace Sorvel.Engine;

/// <summary>Lets a child of a <see cref="RowLayout"/> give up its place while it stays active, say to fade out.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoresLayout { get; set; }
}
