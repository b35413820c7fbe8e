/*
 * Maps the type a caller wants to the formatter that decodes it. KVXSerializer asks
 * ResponseResolver, which takes the login and mailbox formatters from the supplied
 * IKVXResponseResolver.
 */
using KVX.Models;

namespace KVX;

public interface IKVXResponseResolver
{
    IResponseFormatter<LoginResponse> GetLoginResponseFormatter();

    IResponseFormatter<MailBoxItem[]> GetMailBoxResponseFormatter();
}

public sealed class KVXResponseResolver : IKVXResponseResolver
{
    private readonly MessagePackFormatter<LoginResponse> login = new();
    private readonly MailBoxFormatter mailBox = new();

    public IResponseFormatter<LoginResponse> GetLoginResponseFormatter() => login;

    public IResponseFormatter<MailBoxItem[]> GetMailBoxResponseFormatter() => mailBox;
}

/// <summary>Chooses how a reply is decoded from the type it is wanted as. JSON is the default.</summary>
public sealed class ResponseResolver(IKVXResponseResolver responseResolver)
{
    public IResponseFormatter<T> GetFormatter<T>()
    {
        // The step through object is needed because the compiler cannot relate StringFormatter to
        // an open T.
        if (typeof(T) == typeof(string)) return (IResponseFormatter<T>)(object)new StringFormatter();
        if (typeof(T) == typeof(LoginResponse)) return (IResponseFormatter<T>)responseResolver.GetLoginResponseFormatter();
        // Matches the exact type: a List of MailBoxItem would fall through to JsonFormatter.
        if (typeof(T) == typeof(MailBoxItem[])) return (IResponseFormatter<T>)responseResolver.GetMailBoxResponseFormatter();
        return new JsonFormatter<T>();
    }
}
