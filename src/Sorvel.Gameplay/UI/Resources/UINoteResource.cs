namespace Sorvel.Game.UI;

/// <summary>The pictures of one note's icon on the melody tracker, lit and unlit.</summary>
public sealed class UINoteResource : Asset
{
    public int m_ID;
    public Sprite? m_Background_On;
    public Sprite? m_Background_Off;
    public Sprite? m_Icon_On;
    public Sprite? m_Icon_Off;
}
