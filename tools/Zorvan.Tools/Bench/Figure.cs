namespace Zorvan.Tools;

/// <summary>One row of the benchmark, and the most (or the least) that it may come to.</summary>
internal sealed record Figure(string Name, string Unit, double Limit, Func<double> Measure, bool MoreIsBetter = false);
