namespace PairTrace.Board;

/// <summary>How the connection rule reads a slot; implemented by structs so the reads inline.</summary>
internal interface ISlotReader
{
    bool IsEmpty(int slot);
}
