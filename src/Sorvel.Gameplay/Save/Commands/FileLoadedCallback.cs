/*
 * Receives a loaded file's bytes before the command completes; throwing here fails the load.
 */
namespace Sorvel.Game.Save;

public delegate void FileLoadedCallback(byte[] data);
