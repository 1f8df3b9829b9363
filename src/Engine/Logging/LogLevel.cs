/*
 * Grades log entries; Log counts Warning and Error, but not Info.
 */
namespace Playroom.Engine.Logging;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
