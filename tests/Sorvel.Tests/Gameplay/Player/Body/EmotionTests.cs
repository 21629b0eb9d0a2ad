/*
 * Tests how EmotionManager and VerirEmotionMgr turn events into animator triggers, and which
 * feeling wins when two meet. Levers raise the events, Played runs a frame and returns the
 * triggers heard since its last call, and Gauge shows a value that the animator was given. Since
 * Played empties what it returns, a trigger that shows up twice or late fails the next comparison.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class EmotionTests()
    : BodyTest(["emo_happy", "emo_sad", "emo_damage", "emo_reset", "endgame_focus"], ["canReset", "inEndgame"])
{
    [Fact]
    public void AnEmotionCriesOutOnceAndFadesAfterItsLatestTime()
    {
        var feelings = Feelings();
        var trigger = Node(
            new EmotionTrigger
            {
                target = feelings,
                emotion = Emotion.Happy,
                timer = 2,
            }
        );
        var delight = Lever(trigger.emotionTrigger);
        Start();

        delight();
        Assert.Equal(("emo_happy", true), (Played(), feelings.emotionAudioSource.IsPlaying));
        Assert.Same(feelings.soundHappy, feelings.emotionAudioSource.Clip);
        Seconds(1.5f);

        // The second cry comes about 1.5 s in, so its 2 s run to about 3.5. The check near 3.4 is
        // past the first deadline and still finds no reset, and the half-second sound, long over,
        // has not been started again.
        delight();
        Assert.False(feelings.emotionAudioSource.IsPlaying);
        Seconds(1.9f);
        Assert.Equal(("", 0), (Played(), Gauge("canReset")));
        Seconds(1);
        Assert.Equal(("emo_reset", 1), (Played(), Gauge("canReset")));
    }

    [Fact]
    public void PainNeedsASoftCollisionAndHoldsAgainstSadnessUntilThatEnds()
    {
        var feelings = Feelings();
        var message = Node(new VerirComunication { sadnessDuration = 1 });
        message.verirRef.Is(Body.Transform);
        var (sadden, hurt) = (Lever(message.inputEvent), Lever(feelings.onDamage));
        var (enter, exit) = (Lever(feelings.onSoftCollisionEnter), Lever(feelings.onSoftCollisionExit));
        Start();

        hurt();
        Assert.Equal("", Played());
        enter();
        // A repeated hit and a sadness of 1 s must both leave no trace. The 3 s wait outlasts the
        // sadness, so had it got in, its trigger or its reset would be heard beside the single
        // emo_damage.
        hurt();
        hurt();
        sadden();
        Seconds(3);
        Assert.Equal("emo_damage", Played());

        exit();
        Assert.Equal("emo_reset", Played());
        sadden();
        Assert.Equal("emo_sad", Played());
    }

    /// <summary>
    /// Either emotion ends the pain itself, so the exit that follows adds no second emo_reset.
    /// Happy getting through afterwards shows that no pain is left to block it.
    /// </summary>
    [Theory]
    [InlineData(Emotion.reset, "emo_reset", 0)]
    [InlineData(Emotion.Endgame_focus, "endgame_focus", 1)]
    public void WhatBreaksIntoPainDoesNotLeaveHimNumb(Emotion emotion, string trigger, float inEndgame)
    {
        var feelings = Feelings();
        var hurt = Lever(feelings.onDamage);
        var (enter, exit) = (Lever(feelings.onSoftCollisionEnter), Lever(feelings.onSoftCollisionExit));
        Start();
        enter();
        hurt();
        Played();

        feelings.ReceiveEmotion(emotion, 0.5f);
        Seconds(1);
        exit();
        Assert.Equal((trigger, inEndgame), (Played(), Gauge("inEndgame")));

        feelings.ReceiveEmotion(Emotion.Happy, 1);
        Assert.Equal("emo_happy", Played());
    }

    [Fact]
    public void ThePlainManagerDrawsOutARepeatedFeelingAndFeelsNoJoyInPain()
    {
        var plain = Body.Add(
            new VerirEmotionMgr
            {
                anim = Anim,
                sadnessDuration = 1,
                happinessDuration = 1,
            }
        );
        var hurt = Lever(plain.onDamage);
        var (enter, exit) = (Lever(plain.onSoftCollisionEnter), Lever(plain.onSoftCollisionExit));
        Start();

        // Sadness lasts 1 s and is started at 0 and at 0.8, so it should end near 1.8: at 1.6 only
        // the first trigger has been heard, and by about 1.9 the reset has come.
        for (var time = 0; time < 2; time++)
        {
            plain.StartRoutine(plain.E_Sad());
            Seconds(0.8f);
        }
        Assert.Equal("emo_sad", Played());
        Seconds(0.3f);
        Assert.Equal(("emo_reset", VerirEmotion.idle), (Played(), plain.emotion));

        enter();
        hurt();
        plain.StartRoutine(plain.E_Happy());
        Seconds(2);
        Assert.Equal("emo_damage", Played());
        exit();
        Assert.Equal(("emo_reset", VerirEmotion.idle), (Played(), plain.emotion));
    }

    private EmotionManager Feelings() =>
        Body.Add(
            new EmotionManager
            {
                anim = Anim,
                emotionAudioSource = Body.Add<AudioSource>(),
                soundHappy = Tones.Clip(0.5),
            }
        );
}
