/*
 * Compares by distance, limit included, not by component: 0.0008 off in both x and y makes about
 * 0.0011 and fails.
 */
namespace Sorvel.Tests;

/// <summary>Assertions for vectors that went through some arithmetic.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Equal(expected.WithZ(0), actual.WithZ(0), within);
}
