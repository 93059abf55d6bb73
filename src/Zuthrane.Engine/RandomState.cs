namespace Zuthrane.Engine;

// The full state of a RandomSource; equal states produce equal sequences.
public readonly record struct RandomState(uint A, uint B, uint C, uint D);
