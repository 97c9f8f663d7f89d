namespace Zorvan.Progression;

/// <summary>A quest of the set that is drawn every week.</summary>
public sealed class WeeklyQuest : RotatingQuest;
