namespace Zorvan.Tools;

/// <summary>One row of the benchmark, and the most that it may come to.</summary>
internal sealed record Figure(string Name, string Unit, double Limit, Func<double> Measure);
