/*
 * Closes the generic ports over concrete types, so that a component can declare a field such as
 * OutputFloat without type arguments. The classes add no members: storage, reading and source
 * handling come from InputVariable<T> and OutputVariable<T>. The type argument decides what can be
 * wired, because SetSource casts to IVariable<T>: an InputFloat takes an OutputFloat but throws on
 * an OutputInt.
 */
namespace Sorvel.Core.Flow;

// The ports for the language's and the engine's types. A port for one of the game's types sits beside that type.

public sealed class InputInt : InputVariable<int>;

public sealed class OutputInt : OutputVariable<int>;

/// <summary>
/// Nullable because an input without a source yields null, not an empty array; readers must allow
/// for that.
/// </summary>
public sealed class InputIntArray : InputVariable<int[]?>;

public sealed class OutputIntArray : OutputVariable<int[]?>;

public sealed class InputFloat : InputVariable<float>;

public sealed class OutputFloat : OutputVariable<float>;

/// <summary>
/// An InputFloat cannot read this, since the cast does not convert double to float.
/// </summary>
public sealed class OutputDouble : OutputVariable<double>;

public sealed class InputBool : InputVariable<bool>;

public sealed class OutputBool : OutputVariable<bool>;

public sealed class InputString : InputVariable<string?>;

public sealed class OutputString : OutputVariable<string?>;

public sealed class InputColor : InputVariable<Color>;

public sealed class OutputColor : OutputVariable<Color>;

public sealed class InputVector2 : InputVariable<Vector2>;

public sealed class OutputVector2 : OutputVariable<Vector2>;

public sealed class InputVector3 : InputVariable<Vector3>;

public sealed class OutputVector3 : OutputVariable<Vector3>;

public sealed class InputTransform : InputVariable<Transform?>;

public sealed class OutputTransform : OutputVariable<Transform?>;

public sealed class InputTransformArray : InputVariable<Transform[]?>;

public sealed class OutputTransformArray : OutputVariable<Transform[]?>;

public sealed class InputSceneObject : InputVariable<SceneObject?>;

public sealed class OutputSceneObject : OutputVariable<SceneObject?>;

public sealed class InputAnimationCurve : InputVariable<Curve?>;

public sealed class OutputAnimationCurve : OutputVariable<Curve?>;

public sealed class OutputCamera : OutputVariable<Camera?>;
