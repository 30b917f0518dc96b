/*
 * Tells a Wait's kind; Frame stays first because Wait.Frame is default.
 */
namespace Tamberlow.Engine.Scenes;

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Condition,
    Routine,
    PhysicsStep,
    EndOfFrame,
}
