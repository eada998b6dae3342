namespace Wildkeep;

/// <summary>
/// The interface picture of one item: its sprite name, the model the host renders it from (so the icon always
/// matches what lies on the ground), the ledger counter it stands for ("" for food eaten where it is found),
/// and how far the model is turned about its up axis (degrees) to show its best side.
/// </summary>
public sealed record ItemPicture(string sprite, string model, string counter = "", float turn = 0f);
