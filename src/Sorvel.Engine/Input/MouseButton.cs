/*
 * Each value is the button's bit index in the mouse's ButtonSet.
 */
namespace Sorvel.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
