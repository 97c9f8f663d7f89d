namespace Zorvan.Tools;

/// <summary>A point in the game worth a picture, and how to play to it from a first start on a host that may be adjusted.</summary>
internal sealed record Moment(string Name, Action<TestGame> Reach, Func<Host, Host>? Adjust = null);
