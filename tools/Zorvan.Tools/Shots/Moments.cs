using System.Reflection;

namespace Zorvan.Tools;

/// <summary>Every moment that "shots" knows: each is a static property, in the partial file of its area.</summary>
internal static partial class Moments
{
    public static IReadOnlyList<Moment> All =>
    [
        .. typeof(Moments).GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(property => property.PropertyType == typeof(Moment))
            .Select(property => (Moment)property.GetValue(null)!)
            .Concat(Lands)
            .Concat(BonusLands)
            .OrderBy(moment => moment.Name, StringComparer.Ordinal),
    ];
}
