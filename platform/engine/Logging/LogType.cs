/*
 * Tells log subscribers how grave a message is; EngineLog sends logged exceptions as Error.
 */
namespace Ostrel.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
}
