/*
 * Selects how Routine times a wait; Frame, being zero, is default(Wait).
 */
namespace Poplark.Engine;

internal enum WaitKind { Frame, FixedStep, GameTime, RealTime, Condition, Steps }
