/*
 * Gathers the numbers that gameplay components share, split by whether they can change at run
 * time. Constants holds the fixed ones; its const values are copied into the code that reads them
 * at build time, so another assembly that uses them must be rebuilt after a change. EditableValues
 * holds mutable results reached through Editable, so a write to an instance is seen by whoever
 * else reads that instance. Its fields start empty or zero and have to be filled before use.
 */
using Sorvel.Presentation;

namespace Sorvel.Core;

public static class GlobalSorvelValues
{
    /// <summary>
    /// PerGame gets a factory instead of a ready object, so each set it makes starts unfilled, and
    /// whatever computes the values must run for that set.
    /// </summary>
    private static readonly PerGame<EditableValues> EditableOfGame = new(() => new EditableValues());

    public static EditableValues Editable => EditableOfGame.Value;

    /// <summary>Tuning that several components have to agree on.</summary>
    public static class Constants
    {
        public const int MAX_LEVEL_IDX = 7;

        // Waves
        public const float NOTE_DURATION = 2;
        public const float NOTE_MIN_SIZE = 0.1f;
        public const float NOTE_MAX_SIZE = 17;
        public const float NOTE_RADIUS = 7.5f;
        /// <summary>
        /// Tied to NOTE_RADIUS by hand: 7.5 * 7.5 = 56.25. It can be compared with a squared
        /// distance, which saves a square root.
        /// </summary>
        public const float NOTE_RADIUS_SQR = 56.25f;
        /// <summary>
        /// The square root of 7.5, rounded, so it also has to change with NOTE_RADIUS.
        /// </summary>
        public const float NOTE_RADIUS_ROOT = 2.7386f;
        public const int MAX_NOTE_VERTICES = 150;
        public const float MINIMUM_PAINT_VALUE = 0.01f;
        public const float PAINTVERTEX_DURATION = 0.01f;
        public const float PAINT_VALUE_INTERPOLATION = 0.25f;
        public const int PAINT_INTERPOLATION_ITERATIONS = 1;
        public const int MESH_INTERPOLATION_ITERATIONS = 4;
        public const float MESH_INNER_VERTICES_AVERAGE_INTERPOLATION = 0.5f;
        public const float MESH_OUTER_VERTICES_AVERAGE_INTERPOLATION = 0.75f;
        /// <summary>
        /// A constructor call cannot be a const, so values like this are readonly fields, read at
        /// run time.
        /// </summary>
        public static readonly VfxID FEEDBACK_COLLISION_SURFACE = new(1, 4, 0);
        public static readonly VfxID FEEDBACK_COLLISION_EDGE = new(1, 4, 1);
        public const float MAXIMUM_NOTE_RANGE = 8;
        public const float NOTE_SHADOW_TOLERANCE = 0.95f;
        public const float NOTE_FEEDBACK_PARTICLES_TOLERANCE = 0.75f;
        public const int REGULAR_NOTE_FILLER_MAXIMUM_PARTICLES = 30;
        public static readonly Vector3 REGULAR_NOTE_CAMERA_OFFSET = new(0, 0, -10);

        public static readonly Vector3 V3ZERO = new(0, 0, 0);
        public static readonly Vector3 V2ZERO = new(0, 0, 0);
        public static readonly Color COLORWHITE = new(1, 1, 1, 1);

        // A bubble's border, by distance from it
        public const float UNITS_TO_RADIUS_ENABLE_BORDER_DETECTION = 1.5f;
        /// <summary>
        /// Lies inside the 1.5 at which detection is enabled and outside the 0 of the pop; keep
        /// that descending order when tuning.
        /// </summary>
        public const float UNITS_TO_RADIUS_START_SHOW_BORDER = 1;
        public const float UNITS_TO_RADIUS_BORDER_POP = 0;
        public const float UNITS_TO_RADIUS_BORDER_PARTICLES_LOCATION = 0.1f;

        // Mini bubbles
        public static readonly Vector3 MINI_BUBBLE_SIZE = new(2.5f, 2.5f, 2.5f);
        public const float MINI_BUBBLE_CORTEX_HEAL_TIME = 1;
        public const float MINI_BUBBLE_APPEAR_INTERPOLATION = 0.25f;
        public const float MINI_BUBBLE_DISAPPEAR_INTERPOLATION = 0.7f;

        // Strings
        public const int STRING_CHORD_CYCLES_PER_SECOND = 5;
        public const float STRING_OVER_PARTICLE_COLOR_OPACITY = 0.15f;
        public const float STRING_ON_TOUCHED_FX_DURATION = 2;

        // Doors
        public const float DOOR_CONNECTION_ANIMATION_MULTIPLIER = 4;
        public const float DOOR_NODE_BURST_CASCADE_TIME_INTERVAL = 0.15f;
        public const float DOOR_NOTE_POSITION_INTERPOLATION_TIME_MULTIPLIER = 4;
        public const float DOOR_MAIN_LINE_ANIMATION_MULTIPLIER = 2;
        public const float DOOR_NODE_MINIMUM_OFFSET = -0.15f;
        public const float DOOR_NODE_MAXIMUM_OFFSET = 0.15f;
        public const float DOOR_NODE_POSITION_INTERVAL = 0.25f;
        public const float DOOR_NODE_LERP_VALUE = 1;
        public const float DOOR_NODE_DIAMETER = 1;
        public const float DOOR_COLLIDER_XSIZE = 1.1f;

        /// <summary>Control values, not tints: a door's shaders read its green as how far it is shown.</summary>
        public static readonly Color DOOR_MAIN_COLOR_FULL_APPEARANCE = new(1, 200 / 255f, 1, 1);
        /// <summary>
        /// Green rises as the door hides, from 200/255 (about 0.78) to 1, while red drops from 1 to
        /// 0.
        /// </summary>
        public static readonly Color DOOR_MAIN_COLOR_DISPPEARANCE = new(0, 1, 1, 1);
        /// <summary>
        /// Red is 0 here and in the hidden colour, so a blend between the two moves green alone.
        /// </summary>
        public static readonly Color DOOR_CONNECTION_COLOR_FULL_APPEARANCE = new(0, 200 / 255f, 1, 1);
        public static readonly Color DOOR_CONNECTION_COLOR_DISPPEARANCE = new(0, 1, 1, 1);
    }

    /// <summary>What the note visuals work out once and then share.</summary>
    public sealed class EditableValues
    {
        public int NOTE_FILLER_OBSTACLE_LAYER_MASK;
        public int NOTE_LAYER_MASK;
        /// <summary>
        /// Empty instead of null until filled: a loop over it does nothing, but reading an index
        /// throws.
        /// </summary>
        public Vector2[] FILLER_DIRECTION = [];
        public Vector3[] FILLER_OUTER_LAYER = [];
        public float NOTE_ANGLE_DIVISION;
        public float NOTE_FILLER_FEEDBACK_TIME_MULTIPLIER;
        public CastHit[] NOTE_FILLER_HITS = [];
        public ContactFilter NOTE_FILLER_RAYCAST_FILTER;
    }
}
