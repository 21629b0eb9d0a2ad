/*
 * Tells how a save command ended; an unset result reads as Succeed, being zero.
 */
namespace Sorvel.Game.Save;

public enum CommandResult
{
    Succeed = 0,
    Failed = 1,
}
