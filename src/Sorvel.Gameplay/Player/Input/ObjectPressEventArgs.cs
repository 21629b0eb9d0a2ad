namespace Sorvel.Core;

/// <summary>What was pressed, and where in the world. A press of a button has neither.</summary>
public readonly record struct ObjectPressEventArgs(SceneObject? gameObject, Vector3 point);
