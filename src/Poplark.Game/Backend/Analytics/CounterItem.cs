/*
 * Pairs a counter name with an amount that CounterLog sums.
 */
namespace KVX;

public readonly record struct CounterItem(string paramterName, long value);
