namespace KVX.Models;

/// <summary>The body of an error reply.</summary>
public sealed class ErrorMessage
{
    public string? Message;
}
