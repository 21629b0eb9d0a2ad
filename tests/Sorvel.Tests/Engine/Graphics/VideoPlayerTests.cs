/*
 * Plays a short clip, drawn or encoded, and checks its pictures, its sound and the frame on which
 * it finishes. The Play helper starts a player and notes the frame count at each Finished event,
 * so a test can tell when and how often a clip ended. Broken supplies damaged files for the
 * failure cases.
 */
namespace Sorvel.Tests;

public sealed class VideoPlayerTests : GameTest
{
    /// <summary>Half a second in which red rises from none to full.</summary>
    private static readonly DrawnClip Sunrise = new(
        32,
        16,
        0.5f,
        (canvas, time) => canvas.Fill(new Color(2 * time, 0, 0))
    );

    /// <summary>
    /// Static fields are initialised from top to bottom, so Sunrise has to stay above this line.
    /// </summary>
    private static readonly byte[] File = Sunrise.ToWebp();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AClipTakesTheSameFramesWithOrWithoutAWindowAndWhilePaused(bool isEncoded, bool showsPictures)
    {
        Runtime.Dispose();
        using var game = new Runtime(new GameDefinition(), new Platform { ShowsPictures = showsPictures });
        // The clip must run on although game time stands still.
        Time.Scale = 0;
        var (player, endings) = Play(isEncoded ? new WebpClip(() => File) : Sunrise);

        for (var frame = 1; frame <= 20; frame++)
        {
            game.Frame();
            // Red rises by 255 / 15 = 17 a frame, give or take 6 for the encoding.
            if (showsPictures && frame < 15)
                Assert.InRange(player.Picture!.Pixels[0] - 255 * frame / 15, -6, 6);
        }
        // Half a second at 30 frames a second ends on frame 15, with or without pictures.
        Assert.Equal([15], endings);
        Assert.True(player.IsVisible);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("header only")]
    [InlineData("damaged frame")]
    public void ABrokenClipIsLoggedAndFinishes(string fault)
    {
        var (player, endings) = Play(new WebpClip(() => Broken(fault)));
        // Even a clip that cannot be opened counts as prepared, so code that waits for this does
        // not hang.
        Assert.True(player.IsPrepared);

        Frames(20);
        Assert.Single(endings);
        Assert.Contains("cannot be played", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void TheNextClipCanStartFromTheEndOfTheLastAndStoppingCutsItsSound()
    {
        var (player, endings) = Play(Sunrise);
        player.Finished += () =>
        {
            player.Clip = new WebpClip(() => File) { Sound = new AudioClip(1, 1, _ => { }) };
            player.Volume = 0.25f;
            player.Play();
        };

        Frames(20);
        var speaker = player.SceneObject.Get<AudioSource>()!;
        Assert.Equal((true, 0.25f), (speaker.IsPlaying, speaker.Volume));
        // The first clip ended on frame 15 of 20, so the next one, started within Finished, is 5
        // frames in.
        Assert.Equal(5 * Clock.FrameStep, player.Time, 1e-4f);

        player.Stop();
        Frames(20);
        Assert.Equal((false, false), (speaker.IsPlaying, player.IsPlaying));
        // Left running, the second clip would have ended on frame 30, within these 40. Stopping
        // must not raise Finished.
        Assert.Equal([15], endings);
    }

    private static (VideoPlayer Player, List<long> Endings) Play(VideoClip clip)
    {
        var player = Scenes.Spawn("Screen").Add(new VideoPlayer { Clip = clip });
        var endings = new List<long>();
        // Subscribed before Play, so an ending raised during that call would be noted too.
        player.Finished += () => endings.Add(Time.FrameCount);
        player.Play();
        return (player, endings);
    }

    private static byte[] Broken(string fault)
    {
        // Works on a copy, since the other tests share File.
        byte[] damaged = [.. File];
        // The chunk's name and length and the frame's own header stay whole, so that the file still opens.
        damaged.AsSpan(damaged.AsSpan().LastIndexOf("VP8 "u8) + 18).Fill(0xFF);
        return fault switch
        {
            "missing" => throw new FileNotFoundException(),
            "garbage" => [1, 2, 3],
            "header only" => File[..44],
            _ => damaged,
        };
    }
}
