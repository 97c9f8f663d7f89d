namespace Zorvan.Items;

/// <summary>An armory item that the story gives, and that can't be broken.</summary>
public sealed class KeyWeaponItem : WeaponItem;
