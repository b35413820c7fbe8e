using Poplark.Board;

namespace Poplark;

// Colourless kinds with no behaviour of their own: they leave only by a blast, a special shot or a fall.
public sealed class IceBubble : BaseBubble;

public sealed class Whirlpool : BaseBubble;

public sealed class Clone : BaseBubble;

public sealed class Stone : BaseBubble;

public sealed class Seed : BaseBubble;
