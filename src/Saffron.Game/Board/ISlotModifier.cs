namespace Saffron.Game.Board;

/// <summary>A content laid on a cell, beside its chip and block. A cell may have many.</summary>
public abstract class ISlotModifier : ISlotContent;
