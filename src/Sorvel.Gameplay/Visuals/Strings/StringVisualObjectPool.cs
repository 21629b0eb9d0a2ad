/*
 * Lends out sparks and touch effects from two separate sets, each a queue of resting copies and a
 * list of those in use. StringVisualManager asks for one, and the master is copied only when the
 * queue is empty. The copy brings about its own return, by its key: a spark once its note's
 * journey has finished, a touch effect after a fixed time.
 */
namespace Sorvel.Visuals;

/// <summary>The sparks and touch effects of all the scene's strings. It grows as they are needed and never shrinks.</summary>
public sealed class StringVisualObjectPool : SingletonAsComponent<StringVisualObjectPool>
{
    public StringVisualObject m_StringVisualObjectMaster = null!;
    public StringTouchedFXObject m_StringTouchedFXObjectMaster = null!;

    /// <summary>Has to be active: what rests here still has particles and sounds to finish.</summary>
    public Transform m_PoolTransform = null!;

    /// <summary>
    /// First in, first out: the spark that has rested longest goes out next, which leaves its last
    /// particles the most time to fade.
    /// </summary>
    private readonly Queue<StringVisualObject> m_StringVisualObjectsPool = [];
    private readonly Queue<StringTouchedFXObject> m_StringTouchedFXPool = [];
    private readonly List<StringVisualObject> m_UsedStringVisualObjects = [];
    private readonly List<StringTouchedFXObject> m_UsedStringTouchedFX = [];
    private byte m_StringObjectKey;
    private byte m_StringFXKey;

    public int m_TotalActiveStrings => m_UsedStringVisualObjects.Count;
    public int m_TotalActiveFX => m_UsedStringTouchedFX.Count;

    public void UseStringObject(Transform onString, StringPropagation front, Color stringColor, Color defaultNoteColor)
    {
        if (!m_StringVisualObjectsPool.TryDequeue(out var spark))
        {
            spark = CopyOf(m_StringVisualObjectMaster);
            // Set once, when the copy is made, and kept through later reuse.
            spark.SetKey(m_StringObjectKey++);
        }
        spark.SetStringPropagation(front, stringColor, defaultNoteColor);
        spark.SetParent(onString);
        m_UsedStringVisualObjects.Add(spark);
    }

    public void RemoveStringObject(byte key)
    {
        // A key that is not in use is ignored, so a spark already returned is not queued again.
        if (m_UsedStringVisualObjects.Find(used => used.CompareKey(key)) is not { } spark)
            return;

        spark.SetParent(m_PoolTransform);
        m_UsedStringVisualObjects.Remove(spark);
        m_StringVisualObjectsPool.Enqueue(spark);
    }

    public void UseStringTouchedFX(Transform onString, StringTouched touch, Color stringColor)
    {
        if (!m_StringTouchedFXPool.TryDequeue(out var effect))
        {
            effect = CopyOf(m_StringTouchedFXObjectMaster);
            effect.SetKey(m_StringFXKey++);
        }
        effect.SetStringTouched(touch, stringColor);
        effect.SetParent(onString);
        // Needs the parent set first, since it works along the string's own axes: a local (3, 0.5,
        // 0) becomes (3, 0, 0).
        effect.CenterOnParentPosition();
        m_UsedStringTouchedFX.Add(effect);
    }

    public void RemoveStringFXObject(byte key)
    {
        if (m_UsedStringTouchedFX.Find(used => used.CompareKey(key)) is not { } effect)
            return;

        effect.SetParent(m_PoolTransform);
        // A spark's SetParent zeroes the local position itself; a touch effect's does not.
        effect.ResetParentPosition();
        m_UsedStringTouchedFX.Remove(effect);
        m_StringTouchedFXPool.Enqueue(effect);
    }

    private T CopyOf<T>(T master)
        where T : Component => master.SceneObject.Instantiate(m_PoolTransform).Require<T>();
}
