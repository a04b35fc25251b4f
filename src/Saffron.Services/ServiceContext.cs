namespace Saffron.Services;

/// <summary>What the stand-ins that show a screen have in common.</summary>
internal sealed record ServiceContext(Mailbox Mailbox, Absences Absences, Faces Faces);
