namespace Sorvel.Core;

/// <summary>Arrows for a developer's view of the scene. A built game has no such view, and nothing is drawn.</summary>
public static class DrawArrow
{
    /// <summary>The view that takes the rays: a ray from a point along a vector, in a colour. None in a built game.</summary>
    public static Action<Vector3, Vector3, Color>? GizmoView { get; set; }

    /// <summary>A ray along the direction, and two head rays back from its tip, spread by the head angle.</summary>
    public static void ForGizmo(
        Vector3 position,
        Vector3 direction,
        Color color,
        float arrowHeadLength = 0.25f,
        float arrowHeadAngle = 20
    )
    {
        if (GizmoView is not { } view)
            return;
        foreach (var (from, along) in Rays(position, direction, arrowHeadLength, arrowHeadAngle))
            view(from, along, color);
    }

    public static (Vector3 From, Vector3 Along)[] Rays(
        Vector3 position,
        Vector3 direction,
        float arrowHeadLength,
        float arrowHeadAngle
    )
    {
        var look = Quaternion.LookRotation(direction, Vector3.UnitY);
        var right = (look * Quaternion.Euler(180 + arrowHeadAngle, 0, 0)).Rotate(Vector3.UnitZ);
        var left = (look * Quaternion.Euler(180 - arrowHeadAngle, 0, 0)).Rotate(Vector3.UnitZ);
        var tip = position + direction;
        return [(position, direction), (tip, right * arrowHeadLength), (tip, left * arrowHeadLength)];
    }
}
