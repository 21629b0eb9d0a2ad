namespace Sorvel.Engine;

/// <summary>A property's value without animation, and the value that animation last gave it.</summary>
internal sealed class RestValue
{
    public Vector4 Value;
    public Vector4 LeftAt;
    public bool IsInherited;

    public void TakeFrom(Destroyable owner, AnimatedProperty property)
    {
        Value = LeftAt = property.Read(owner);
        IsInherited = property.IsInherited(owner);
    }
}

/// <summary>
/// One live property of a <see cref="Rig"/>. It is written only when its animated value changes, so game code may own
/// it for as long as no clip moves it.
/// </summary>
internal sealed class RigChannel(ClipTarget target, Destroyable owner, RestValue rest, Component player)
{
    private Vector4 written = rest.LeftAt == rest.Value ? target.Property.Neutral(rest.Value) : Vector4.NaN;
    private Vector4? lowerLayers;
    private Vector4 layerSum;
    private float layerWeight;

    public Vector4 Neutral => target.Property.Neutral(rest.Value);

    /// <summary>
    /// What game code has set is the new rest: a spawner places the object, a component tints its sprite. Only the
    /// poses of children keep theirs, so that a limb which game code has aimed still finds its way home.
    /// </summary>
    public void AdoptOutsideChange()
    {
        if (!owner.Exists() || (target.Property is PoseProperty && target.Path.Length > 0))
            return;

        // What is inherited was not left there by a clip, even if it equals what was.
        if (target.Property.Read(owner) == rest.LeftAt && !target.Property.IsInherited(owner))
            return;
        rest.TakeFrom(owner, target.Property);
        written = Neutral;
    }

    public void TakeUp()
    {
        AdoptOutsideChange();
        written = Vector4.NaN;
    }

    public void Mix(Vector4 value, float weight, bool isAdditive)
    {
        layerSum += weight * (isAdditive ? target.Property.Stack(lowerLayers ?? Neutral, value) : value);
        layerWeight += weight;
    }

    public void FinishLayer()
    {
        if (layerWeight == 0)
            return;
        lowerLayers = (lowerLayers ?? Neutral) * (1 - layerWeight) + layerSum;
        (layerSum, layerWeight) = (Vector4.Zero, 0);
    }

    public void WriteMix()
    {
        var value = lowerLayers ?? Neutral;
        lowerLayers = null;
        Write(value);
    }

    public void Write(Vector4 value)
    {
        if (value == written || !owner.Exists())
            return;

        written = value;
        try
        {
            if (rest.IsInherited && value == rest.Value)
                target.Property.Inherit(owner);
            else
                target.Property.Write(owner, value, rest.Value);
            rest.LeftAt = target.Property.Read(owner);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, player);
        }
    }
}
