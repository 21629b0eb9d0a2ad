using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// A secret's home on the lobby's floor, a ring round its kind's glyph: it glows in the kind's colour once the slot has
/// found that secret, and until then lies faint, so that the ring of twelve shows how many are still out there.
/// </summary>
public sealed class LobbyHome : Component
{
    /// <summary>How much of the light a home keeps while its secret is still to be found.</summary>
    public const float Unfound = 0.18f;

    public int secret;
    public SpriteRenderer m_renderer = null!;

    public bool IsLit => SaveSystem.Instance.IsRorevDiscovered(secret);

    protected override void OnFirstTick() => m_renderer.Color = Color.White.WithAlpha(IsLit ? 1 : Unfound);

    /// <summary>The home of a kind: white, for the renderer's colour to dim.</summary>
    public static Artwork Art(VaruvaKind kind) =>
        new(
            1.3f,
            canvas =>
            {
                canvas.Glow(default, 0.6f, kind.Color.WithAlpha(0.35f));
                canvas.Stroke(Outline.Circle(0.55f), kind.Color.Toward(Color.White, 0.2f).WithAlpha(0.8f), 0.04f);
                canvas.Stamp(kind.Glyph, default, 0, 0.36f, kind.Color.Toward(Color.White, 0.3f).WithAlpha(0.7f));
            }
        )
        {
            Name = $"Lobby home {kind.Name}",
            Detail = 1.5f,
        };
}
