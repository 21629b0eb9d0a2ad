/*
 * Checks the components that change meshes, vertex colours, sprites, materials, active flags and
 * the frame rate. Each test builds its nodes, calls Start and then reads the changed object
 * directly, after driving the component by calls, Frames or Seconds where needed. Two tests put a
 * value back by hand between two steps, so that a needless second write would show. Components
 * that take something over are also disabled, to see what they give back.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class MaterialAndActivationTests : FlowTest
{
    [Fact]
    public void AMeshIsSwitchedOnceForEachIndex()
    {
        var renderer = Node(new MeshRenderer());
        Mesh[] meshes = [new(), new()];
        var switcher = Node(
            new MeshSwitcher
            {
                _meshes = [new() { meshFilter = renderer, switchMeshes = meshes }],
                allowSwitch = new bool[2],
            }
        );
        Start();
        switcher.SetMesh(1);
        // Putting mesh 0 back by hand makes a repeated switch visible: the second SetMesh(1) has
        // to leave it there, because index 1 has been used up.
        renderer.SharedMesh = meshes[0];
        switcher.SetMesh(1);
        Assert.Same(meshes[0], renderer.SharedMesh);
        Assert.False(switcher.allowSwitch[1]);
    }

    /// <summary>
    /// Gamma 0.5 becomes ((0.5 + 0.055) / 1.055)^2.4 = 0.21404, while 0.02 is on the straight part
    /// of the curve and is only divided by 12.92. The LinearToGamma case expects 0.5^2.2 = 0.21764.
    /// </summary>
    [Theory]
    [InlineData(ColorCorrectionType.GammaToLinear, 0.5f, 0.21404f)]
    [InlineData(ColorCorrectionType.GammaToLinear, 0.02f, 0.02f / 12.92f)]
    [InlineData(ColorCorrectionType.LinearToGamma, 0.5f, 0.21764f)]
    public void VertexColoursAreConvertedButNotTheirAlpha(ColorCorrectionType type, float from, float to)
    {
        var mesh = new Mesh { Colors = [new Color(from, from, from, 0.5f)] };
        var model = Root.AddChild("Model");
        model.Add(new MeshRenderer { SharedMesh = mesh });
        model.Add(new MeshColorCorrection { m_CorrectionType = type });
        Start();
        Assert.Equal(to, mesh.Colors[0].G, 1e-4f);
        Assert.Equal(0.5f, mesh.Colors[0].A);
    }

    [Fact]
    public void AMeshWithoutColoursIsOnlyReported()
    {
        var warnings = new List<string>();
        Log.Written += entry => warnings.Add(entry.Message);
        var model = Root.AddChild("Shell");
        model.Add(new MeshRenderer { SharedMesh = new Mesh { Name = "Egg" } });
        model.Add(new MeshColorCorrection());
        Start();
        Assert.Contains("Mesh Egg on object Shell has no color array!", warnings);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AFlipBookStandsInAPausedWorldUnlessItTurnsOnRealTime(bool unscaled, int shown)
    {
        Sprite[] pictures = [new(Texture.White), new(Texture.White)];
        var image = Node(new Image());
        var book = Node(
            new AnimateSpritesLoop
            {
                m_Image = image,
                m_Sprites = pictures,
                m_UnscaledTime = unscaled,
            }
        );
        Start();
        book.DoAnimation();
        // A scale of 0 stops game time, so the 0.2 seconds that follow can only move a book that
        // counts unscaled time.
        Time.Scale = 0;
        Seconds(0.2f);
        Assert.Same(pictures[shown], image.Sprite);
    }

    [Fact]
    public void ADamageFlushWritesOnlyChanges()
    {
        var skin = new Material { Color = Color.White };
        var flush = Node(
            new DamageColorInterpolator
            {
                materials =
                [
                    new()
                    {
                        materialStart = skin,
                        materialEnd = new() { Color = Color.Black },
                    },
                ],
            }
        );
        Start();
        flush.progress = 0.5f;
        Frames();
        // White is written over the half-way grey while progress stays at 0.5. A component that
        // wrote each frame would turn it grey again.
        skin.Color = Color.White;
        Frames();
        Assert.Equal(Color.White, skin.Color);

        flush.Enabled = false;
        Assert.Equal(Color.White, skin.Color);
    }

    [Fact]
    public void ObjectsComeAndGoWithTheirSwitches()
    {
        SceneObject Part(string name) => Root.AddChild(name);
        var (whole, broken, late, echo) = (Part("Whole"), Part("Broken"), Part("Late"), Part("Echo"));
        // Broken starts inactive so that the swap at Start is seen on both objects: whole goes off
        // as broken comes on.
        broken.Active = false;
        var swap = Node(new SwapObjectsOnActivate { originalObjects = [whole], swappedObjects = [broken] });
        var copy = Node(new CopyActiveState { subscribers = [echo] });
        Node(new DelayObjectActivation { objectsToDelay = [new() { _object = late, _time = 0.5f }] });
        Start();
        Assert.Equal((false, true, false), (whole.Active, broken.Active, late.Active));

        Seconds(0.5f);
        Assert.True(late.Active);

        // Disabling the swap component reverses the swap, while the copier is driven by its whole
        // object going inactive.
        swap.Enabled = false;
        copy.SceneObject.Active = false;
        Assert.Equal((true, false, false), (whole.Active, broken.Active, echo.Active));
    }

    [Fact]
    public void AValueOfSeveralMaterialsIsZeroOnEitherSideOfItsLife()
    {
        var glass = new Material();
        var fade = Node(
            new LerpMaterialTransparency
            {
                materials = [glass],
                parameterName = "_Fade",
                value = 0.7f,
            }
        );
        Start();
        Assert.Equal(0, glass.GetFloat("_Fade"));
        // The value of 0.7 is written only once canChangeValue is on and a frame has run;
        // disabling writes 0 at once, without a frame.
        fade.canChangeValue = true;
        Frames();
        Assert.Equal(0.7f, glass.GetFloat("_Fade"));
        fade.Enabled = false;
        Assert.Equal(0, glass.GetFloat("_Fade"));
    }

    [Fact]
    public void AFrameRateIsAskedForWhileActiveAndTheOneBeforeAfterwards()
    {
        Screen.TargetFrameRate = 30;
        var handler = Node(new FPSHandler { m_OverrideFPS = true, m_FPS = 60 });
        var steady = Node(new FPSHandler { m_FPS = 60 });
        Start();
        Assert.Equal((60, 1), (Screen.TargetFrameRate, Screen.VSyncCount));

        handler.Enabled = false;
        Assert.Equal((30, 2), (Screen.TargetFrameRate, Screen.VSyncCount));

        // Steady started without the override, so switching the flag on late must not make its
        // disabling write a frame rate.
        steady.m_OverrideFPS = true;
        steady.Enabled = false;
        Assert.Equal((30, 2), (Screen.TargetFrameRate, Screen.VSyncCount));
    }
}
