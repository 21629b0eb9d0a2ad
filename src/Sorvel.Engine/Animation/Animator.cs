namespace Sorvel.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and those below it. Names and layers that the controller
/// lacks are ignored. Disabling it holds it where it is; deactivating its object sends it back to its first states.
/// </summary>
public sealed class Animator : Component, IAnimationPlayer
{
    [Authored]
    private readonly Rig rig = new();

    private readonly AnimatorParameters parameters = new();
    private LayerPlayer[] layers = [];
    private AnimatorController? running;
    private AnimatorController? bound;
    private bool hasPosed;
    private bool isStill;

    /// <summary>
    /// Swapping it keeps the parameters, and a layer carries on if the new controller has a state of the same name
    /// there: a creature that grows while swimming goes on swimming.
    /// </summary>
    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The share of a pass at which looping first states begin, so that neighbours do not move as one.</summary>
    public float Phase { get; set; }

    /// <summary>Goes on while the game is paused.</summary>
    public bool UsesUnscaledTime { get; set; }

    private LayerPlayer[] Layers
    {
        get
        {
            if (running != Controller)
                SwapController();
            return layers;
        }
    }

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(AnimatorId name)
    {
        if (Controller?.HasTrigger(name) != true)
            return;
        parameters.Latch(name);
        isStill = false;
    }

    public void ResetTriggers() => parameters.ReleaseAll();

    public void SetBool(AnimatorId name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetFloat(AnimatorId name, float value) => isStill &= !parameters.Set(name, value);

    /// <summary>Jumps to the start of a state, on the given layer or else on all that have it.</summary>
    public void Play(AnimatorId state, int? layer = null) => CrossFade(state, seconds: 0, layer);

    /// <summary>Blends into the start of a state, on the given layer or else on all that have it.</summary>
    public void CrossFade(AnimatorId state, float seconds, int? layer = null)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (i == (layer ?? i))
                Layers[i].CrossFade(state, seconds);
        }
        isStill = false;
    }

    /// <summary>The name of the state that a layer is in or is blending into.</summary>
    public string? GetState(int layer = 0) => Find(layer)?.State.Name;

    public bool IsInTransition(int layer) => Find(layer)?.IsInTransition == true;

    public float GetLayerWeight(int layer) => Find(layer)?.Weight ?? 0;

    /// <summary>Layer 0 is what the others fade over, and plays in full whatever its weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (Find(layer) is not { } player || player.Weight == weight)
            return;
        player.Weight = weight;
        isStill = false;
    }

    public IEnumerable<string> FindUnboundTargets() => Controller?.FindUnboundTargets(SceneObject) ?? [];

    protected override void OnActivated()
    {
        // It has no first tick to wait for, and something that pops in must not be drawn once at full size.
        HasStarted = true;
        hasPosed = isStill = false;
    }

    protected override void OnDeactivated()
    {
        if (SceneObject.IsActiveInHierarchy)
            return;

        parameters.ReleaseAll();
        foreach (var layer in Layers)
            layer.Restart(Phase);
    }

    private protected override void Animate()
    {
        if (!isStill || running != Controller)
            Step((UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta) * MathF.Max(0, Speed));
    }

    private protected override void Settle()
    {
        if (!hasPosed)
            Step(seconds: 0);
    }

    private LayerPlayer? Find(int layer) => layer >= 0 && layer < Layers.Length ? Layers[layer] : null;

    private void SwapController()
    {
        var previous = layers;
        running = Controller;
        layers = [.. (running?.Layers ?? []).Select(layer => new LayerPlayer(layer, parameters))];
        isStill = false;

        foreach (var layer in layers)
            layer.Restart(Phase);
        foreach (var (layer, before) in layers.Zip(previous))
            layer.Continue(before);
    }

    private void Step(float seconds)
    {
        // Keyed flags and calls run game code, which may swap the controller under this frame.
        var players = Layers;
        PrepareRig();

        isStill = true;
        foreach (var layer in players)
        {
            layer.Advance(seconds);
            isStill &= layer.IsStill;
        }
        parameters.ReleaseUsed();

        for (var i = 0; i < players.Length; i++)
            players[i].Mix(rig, i == 0 ? 1 : Maths.Clamp01(players[i].Weight));
        rig.WriteMix();

        foreach (var layer in players)
            layer.Calls.Make(this);
    }

    private void PrepareRig()
    {
        if (bound != running)
        {
            bound = running;
            foreach (var clip in bound?.Clips ?? [])
                rig.Bind(clip, SceneObject, this);
        }
        if (!hasPosed)
            rig.AdoptOutsideChanges();
        hasPosed = true;
    }
}
