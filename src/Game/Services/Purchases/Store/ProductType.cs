namespace Zentor.Services.Purchases.Store;

/// <summary>How a store treats a product once it has been bought.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
