namespace VUR;

/// <summary>What the first animation numbers mean by convention. A widget is free to use further ones.</summary>
public enum eUIAnimationTag : byte
{
    Id_0_Show,
    Id_1_Hide,
    Id_2_Select,
    Id_3_Unselect,
    Id_4_Refresh,
    MAX,
}
