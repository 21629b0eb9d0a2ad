using Sorvel.Presentation;

namespace Sorvel.Game;

/// <summary>As Verir's health runs out, the colour drains from him and his lively layers fall still.</summary>
public sealed class VerirDeathMgr : FlowBehaviour
{
    /// <summary>Layers past these keep their weight, and so can show the dying itself.</summary>
    private const int FadingLayers = 7;

    /// <summary>0 in full health, 1 at death.</summary>
    public readonly InputFloat _verirDeathProgress = new();

    public readonly InputEvent onDeath = new();
    public readonly InputEvent onRespawn = new();

    /// <summary>Needs no answer: the progress shows what outer space does to him.</summary>
    public readonly InputEvent onSpaceEnter = new();

    public readonly InputEvent onSpaceExit = new();

    /// <summary>It needs a controller from the start, since the layers' weights are read at activation.</summary>
    public Animator anim = null!;

    public MaterialColorInterpolator colorInterpolator = null!;
    public VerirRotate verirRotation = null!;
    public ParticleSystem deathParticles = null!;
    public ParticleSystem respawnParticles = null!;

    /// <summary>For the death clip to key; it becomes <see cref="VerirRotate.deadWeight"/>.</summary>
    public float rotationDeathWeight;

    private readonly float[] animLayerWeights = new float[FadingLayers];
    private float previousProgressValue;
    private bool isDead;

    public void PlayDeathParticles() => deathParticles.Play();

    public void StopDeathParticles() => deathParticles.Stop();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onDeath):
                anim.SetTrigger("die");
                isDead = true;
                colorInterpolator.ForceMaterialColorValue(1);
                break;
            case nameof(onRespawn):
                anim.SetTrigger("respawn");
                isDead = false;
                colorInterpolator.ForceMaterialColorValue(0);
                respawnParticles.Play();
                break;
            case nameof(onSpaceExit):
                respawnParticles.Play();
                if (!isDead)
                    anim.SetTrigger("respawn");
                break;
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        for (var layer = 0; layer < FadingLayers; layer++)
            animLayerWeights[layer] = anim.GetLayerWeight(layer);
    }

    protected override void LateTick()
    {
        var progress = _verirDeathProgress.value;
        verirRotation.deadWeight = rotationDeathWeight;
        anim.SetFloat("death_progress", progress);

        if (progress != previousProgressValue && !isDead)
            colorInterpolator.ForceMaterialColorValue(progress);
        previousProgressValue = progress;

        ScaleLayers(Maths.Clamp01(1 - progress));
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        ScaleLayers(1);
    }

    private void ScaleLayers(float share)
    {
        for (var layer = 0; layer < FadingLayers; layer++)
            anim.SetLayerWeight(layer, share * animLayerWeights[layer]);
    }
}
