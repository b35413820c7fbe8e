/*
 * Receives messages synchronously from MessageManager; an exception in Handle cuts off earlier
 * subscribers.
 */
namespace Poplark.Frame;

public interface IMessageHandle
{
    void Handle(Message message);
}
