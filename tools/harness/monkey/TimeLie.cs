namespace Quorvel.Playtest;

/// <summary>What the time server says in its "date" header.</summary>
internal enum TimeLie
{
    None,

    /// <summary>The last second that the header can name, which no clock can go on from.</summary>
    FarFuture,

    /// <summary>The first second that the header can name.</summary>
    FarPast,
    Garbled,

    /// <summary>The right date and time under another weekday's name.</summary>
    WrongWeekday,
    HoursOff,

    /// <summary>Answers the truth, but only half a minute later.</summary>
    Silent,
}
