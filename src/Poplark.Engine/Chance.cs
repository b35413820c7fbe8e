/*
 * Declares a sealed class that has no members of its own.
 */
namespace Poplark.Engine;

public sealed class Chance;
