namespace Sorvel.Game.UI;

/// <summary>Gives each note id its icon pictures, and a note that has none the default ones.</summary>
public sealed class Collection_UINoteResource : Component
{
    public UINoteResource[] m_Collection = [];
    public UINoteResource? m_Default;

    public UINoteResource? GetResource(int id)
    {
        foreach (var resource in m_Collection)
        {
            if (resource.m_ID == id)
                return resource;
        }
        return m_Default;
    }
}
