/*
 * Resolves a VfxID to its recipe through three nested arrays. GetData tests the id with ValidID
 * before indexing, and answers a null, out-of-range or empty address with m_FallbackData, which
 * may itself be null.
 */
namespace Sorvel.Presentation;

/// <summary>The scene's effect recipes, filed by type, category and id.</summary>
public sealed class VfxDataLibrary : SingletonAsComponent<VfxDataLibrary>
{
    public VfxDLibrary m_VfxData = new();
    public VfxData? m_FallbackData;

    public static VfxDataLibrary Instance => _Instance;

    public VfxData? GetData(VfxID? id) => m_VfxData.ValidID(id) ? m_VfxData[id!] : m_FallbackData;

    public sealed class VfxDLibrary
    {
        public VfxDataTypes[] m_VfxType = [];

        public VfxData? this[VfxID id] => m_VfxType[id.m_FXType].m_VfxCategory[id.m_FXCategory].m_VfxID[id.m_FXID];

        /// <summary>
        /// Tested from the outside in, because each array can be reached only once the index before
        /// it is known to fit. Bytes need no lower bound.
        /// </summary>
        public bool ValidID(VfxID? id) =>
            id is not null
            && id.m_FXType < m_VfxType.Length
            && m_VfxType[id.m_FXType].m_VfxCategory is var categories
            && id.m_FXCategory < categories.Length
            && id.m_FXID < categories[id.m_FXCategory].m_VfxID.Length
            && this[id] is not null;
    }

    public sealed class VfxDataTypes
    {
        public VfxDataCategories[] m_VfxCategory = [];
    }

    public sealed class VfxDataCategories
    {
        public VfxData?[] m_VfxID = [];
    }
}
