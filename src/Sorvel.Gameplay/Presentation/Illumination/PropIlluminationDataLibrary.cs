/*
 * Finds a prop's look by walking nested arrays with the four parts of its ID. GetData first has
 * ValidID test the whole path and only then uses the indexer, which does no checks of its own. An
 * ID that leads nowhere yields the fallback, which may itself be null.
 */
namespace Sorvel.Presentation;

/// <summary>The scene's prop looks, filed by level, bubble, layer and object tag.</summary>
public sealed class PropIlluminationDataLibrary : SingletonAsComponent<PropIlluminationDataLibrary>
{
    public IllumDLibrary m_IllumData = new();
    public PropIlluminationData? m_FallbackData;

    public static PropIlluminationDataLibrary Instance => _Instance;

    public PropIlluminationData? GetData(PropIlluminationID? id) =>
        m_IllumData.ValidID(id) ? m_IllumData[id!] : m_FallbackData;

    public sealed class IllumDLibrary
    {
        public IllumDLevel[]? m_IllumDLevel;

        /// <summary>
        /// Call only after ValidID has returned true; an index beyond an array throws.
        /// </summary>
        public PropIlluminationData? this[PropIlluminationID id] =>
            m_IllumDLevel![id.m_Level].m_IllumDBubble[id.m_Bubble].m_IllumDLayer[id.m_Layer].m_IllumDObject[
                id.m_ObjectTag
            ];

        /// <summary>
        /// The order matters, since each test guards the array access after it. Only the tag is
        /// tested against 0, because the other parts are bytes. With one level filed, level 1 fails
        /// at 1 &lt; 1.
        /// </summary>
        public bool ValidID(PropIlluminationID? id) =>
            id is not null
            && id.m_Level < (m_IllumDLevel?.Length ?? 0)
            && m_IllumDLevel![id.m_Level].m_IllumDBubble is var bubbles
            && id.m_Bubble < bubbles.Length
            && bubbles[id.m_Bubble].m_IllumDLayer is var layers
            && id.m_Layer < layers.Length
            && id.m_ObjectTag >= 0
            && id.m_ObjectTag < layers[id.m_Layer].m_IllumDObject.Length
            && this[id] is not null;
    }

    public sealed class IllumDLevel
    {
        public IllumDBubble[] m_IllumDBubble = [];
    }

    public sealed class IllumDBubble
    {
        public IllumDLayer[] m_IllumDLayer = [];
    }

    public sealed class IllumDLayer
    {
        public PropIlluminationData?[] m_IllumDObject = [];
    }
}
