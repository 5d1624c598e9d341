namespace Benchmarks.Harness;

/// <summary>The result of timing one body: per-iteration times over several rounds and bytes allocated.</summary>
public readonly record struct Measurement(
    string Label,
    int Iterations,
    int Rounds,
    double MedianNanoseconds,
    double BestNanoseconds,
    double BytesPerIteration);
