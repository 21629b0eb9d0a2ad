namespace Sorvel.Engine;

/// <summary>
/// The small motions that make things look alive. Each fills the whole clip. The waves make a whole number of
/// <c>cycles</c>, so a loop has no seam, and run late by <c>lag</c> of a cycle: give each joint of a tail a little more
/// lag than the last and a wave travels down it.
/// </summary>
public static class LivingMotions
{
    extension(ClipBuilder clip)
    {
        public ClipBuilder Sway(float degrees, int cycles = 1, float lag = 0) =>
            clip.Drive(PoseProperty.Rotation, t => new(0, 0, degrees * Wave(t, cycles, lag), 0));

        public ClipBuilder Bob(float height, int cycles = 1, float lag = 0) =>
            clip.Drive(PoseProperty.Position, t => new(0, height * Wave(t, cycles, lag), 0, 0));

        /// <summary>From side to side.</summary>
        public ClipBuilder Drift(float width, int cycles = 1, float lag = 0) =>
            clip.Drive(PoseProperty.Position, t => new(width * Wave(t, cycles, lag), 0, 0, 0));

        /// <summary>Grows and shrinks by a share of its size.</summary>
        public ClipBuilder Pulse(float amount, int cycles = 1, float lag = 0) =>
            clip.Drive(PoseProperty.Scale, t => new(new Vector3(1 + amount * Wave(t, cycles, lag)), 1));

        /// <summary>Taller and thinner, then shorter and wider, by a share of its height.</summary>
        public ClipBuilder Breathe(float amount, int cycles = 1, float lag = 0) =>
            clip.Drive(PoseProperty.Scale, t => Stretched(amount * Wave(t, cycles, lag)));

        /// <summary>Flattens as if struck and wobbles back into shape. A negative amount stretches first.</summary>
        public ClipBuilder Squash(float amount, int cycles = 2) =>
            clip.Drive(PoseProperty.Scale, t => Stretched(-amount * DyingWave(t, cycles)));

        /// <summary>Swings like a struck bell until it hangs still.</summary>
        public ClipBuilder Wobble(float degrees, int cycles = 3) =>
            clip.Drive(PoseProperty.Rotation, t => new(0, 0, degrees * DyingWave(t, cycles), 0));

        /// <summary>Grows from nothing, a little too far, and settles.</summary>
        public ClipBuilder PopIn(float delay = 0) => clip.Scale((delay, 0), (clip.Length, 1, Ease.Overshoot));

        private ClipBuilder Drive(PoseProperty property, Func<float, Vector4> valueAtProgress)
        {
            var length = clip.Length;
            if (length == 0)
                throw new InvalidOperationException("A pose has no time to move in.");
            return clip.Add(property, time => valueAtProgress(time / length));
        }
    }

    private static float Wave(float progress, int cycles, float lag) =>
        MathF.Sin(MathF.Tau * (progress * cycles - lag));

    /// <summary>Scaled so that the first swing reaches about 1 whatever the number of cycles.</summary>
    private static float DyingWave(float progress, int cycles)
    {
        var strength = (1 - progress) / (1 - 0.25f / cycles);
        return Wave(progress, cycles, lag: 0) * strength * strength;
    }

    /// <summary>Keeps the area, which is what makes a body read as soft instead of as changing size.</summary>
    private static Vector4 Stretched(float amount) => new(1 / (1 + amount), 1 + amount, 1, 1);
}
