/*
 * Picks a log line's console stream and its tag in the file.
 */
namespace Brambleward.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
