namespace Zorvan.Progression;

/// <summary>A quest of the set that is drawn every day.</summary>
public sealed class DailyQuest : RotatingQuest;
