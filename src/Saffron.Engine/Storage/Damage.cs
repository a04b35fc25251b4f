using System.Text.Json;
using System.Xml;
using Microsoft.Data.Sqlite;

namespace Saffron.Engine.Storage;

/// <summary>
/// Tells what damage to a stored file or record can throw from what a fault in the code that reads it throws. A reader catches
/// only the first, so that a null reference or a bad cast in a parse still fails the game's tests.
/// </summary>
public static class Damage
{
    /// <summary>Whether the exception is one that text or bytes that are not what they should be make a reader throw.</summary>
    public static bool Caused(Exception error) =>
        error is IOException or FormatException or OverflowException or JsonException or XmlException or InvalidDataException or SqliteException;
}
