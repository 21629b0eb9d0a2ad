using Sorvel.Visuals;

namespace Sorvel.Content;

public sealed partial class LookTrial
{
    /// <summary>Pictures that the stand can show at once; a note sung while all are out shows nothing more.</summary>
    public const int EchoPictures = 2;

    /// <summary>The stand's stone, held at one colour by the flow graph.</summary>
    public static readonly Color StoneColor = new(0.5f, 0.42f, 0.62f, 1);

    /// <summary>
    /// A stone in the second room that shows the picture of a wave over itself whenever Verir sings, wherever he is: the
    /// picture of the note, without its sound and without anyone hearing it.
    /// </summary>
    /// <param name="Pictures">The ready-made pictures.</param>
    /// <param name="Stone">The stone's mesh, coloured by <paramref name="Paint"/>.</param>
    public sealed record Echoes(
        NoteVFX_Pool Pictures,
        EchoStand Stand,
        PaintMeshVertex Paint,
        ChangeMeshColor Stone,
        WindTextureSetter Caustics
    );

    public Echoes Echo { get; }

    private static Echoes AddEcho(Room room, Verir verir)
    {
        var root = room.Root.AddChild("Echo stand", new Vector3(3, 1.5f, 0));
        var pictures = root.AddChild("Pictures").Add<NoteVFX_Pool>();

        // The copies keep the world place of the picture that they are made from.
        var picture = WaveTemplates.Picture(Notes.Creation);
        picture.Transform.Position = (room.Centre + new Vector2(3, 1.5f)).WithZ(0);
        pictures.m_NoteVfxPrefab.Is(picture);
        pictures.m_PoolSize.Is(EchoPictures);
        var stand = root.Add(new EchoStand { Pictures = pictures });
        verir.Voice.Played.Fires(stand.m_sung);

        var stone = root.AddChild("Stone");
        var renderer = stone.Add(
            new MeshRenderer
            {
                SharedMesh = Stone(),
                SharedMaterial = new Material(Shader.Unlit),
                SortingOrder = WaveTemplates.SortingOrder + 2,
            }
        );
        var paint = stone.Add(new PaintMeshVertex { m_Override = true, m_OverrideColor = StoneColor });
        var colour = stone.Add(new ChangeMeshColor { m_MeshFilter = renderer });
        colour.m_InputColor.Reads(paint.m_MeshColor);

        var caustics = root.Add(new WindTextureSetter { m_Texture = new RenderTexture(64, 64) });
        return new Echoes(pictures, stand, paint, colour, caustics);
    }

    /// <summary>A low six-sided stone, a unit across.</summary>
    private static Mesh Stone()
    {
        var rim = Enumerable.Range(0, 6).Select(i => (Vectors.Direction(60f * i) * 0.5f).WithZ(0));
        return new Mesh
        {
            Name = "Echo stone",
            Vertices = [Vector3.Zero, .. rim],
            Colors = new Color[7],
            Triangles = [.. Enumerable.Range(0, 6).SelectMany(i => new[] { 0, 1 + i, 1 + (i + 1) % 6 })],
        };
    }
}

/// <summary>Shows a picture each time it is told that a note was sung, and gives it back once it has faded.</summary>
public sealed class EchoStand : FlowBehaviour
{
    /// <summary>Seconds of the game's clock that a picture is shown, as long as a wave is.</summary>
    private const float Shown = 2.2f;

    public NoteVFX_Pool Pictures = null!;
    public readonly InputEvent m_sung = new();

    /// <summary>Pictures being shown now.</summary>
    public int Showing { get; private set; }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (Showing == LookTrial.EchoPictures)
            return;
        Pictures.PerformNote();
        Showing++;
        StartRoutine(GiveBack());
    }

    private IEnumerable<Wait> GiveBack()
    {
        yield return Wait.Seconds(Shown);
        Pictures.OnNoteFinished();
        Showing--;
    }
}
