namespace Poplark.Frame;

/// <summary>A reward as the event tables write it.</summary>
public sealed class PayoutData(string payoutSubtype, float quantity)
{
    /// <summary>The item id in decimal digits.</summary>
    public string payoutSubtype = payoutSubtype;
    public float quantity = quantity;

    public PayoutData() : this("", 0) { }

    public PayoutDefinition ToPayout() => new(payoutSubtype, quantity);
}
