namespace Zorvan.Platform.Animation;

/// <summary>A condition of an animator's transition.</summary>
public sealed class When
{
    private readonly Func<double, bool> test;

    private When(string? parameter, Func<double, bool> test) => (Parameter, this.test) = (parameter, test);

    /// <summary>The state's clip has played through once.</summary>
    public static When Finished { get; } = Played(1);

    internal string? Parameter { get; }

    internal bool IsTrigger { get; private init; }

    /// <summary>The state's clip has played at least this share of its length.</summary>
    public static When Played(double share) => new(null, progress => progress >= share - 1e-9);

    public static When True(string parameter) => new(parameter, value => value != 0);

    public static When False(string parameter) => Equal(parameter, 0);

    /// <summary>A trigger stays set until a transition uses it up.</summary>
    public static When Trigger(string parameter) => new(parameter, value => value != 0) { IsTrigger = true };

    public static When Above(string parameter, double limit) => new(parameter, value => value > limit);

    public static When Below(string parameter, double limit) => new(parameter, value => value < limit);

    public static When Equal(string parameter, int number) => new(parameter, value => value == number);

    public static When NotEqual(string parameter, int number) => new(parameter, value => value != number);

    internal bool Holds(Animator animator) => test(Parameter is null ? animator.Progress : animator.GetFloat(Parameter));
}
