using Zoq.Common;

namespace Zarne.StandIn.State;

/// <summary>Crystal purchases from open to charged or cancelled, the birthday the shop asks for, and the crystals held.</summary>
public sealed partial class BillingStore(PlayerDatabase database) : FeatureStore(database)
{
    /// <summary>The registered birth month (yyyyMM), or null while none is registered.</summary>
    public int? Birthday(int userId) =>
        InTransaction<int?>(transaction =>
        {
            using var read = Command(transaction, "SELECT birthday FROM player_birthdays WHERE user_id = $u", ("$u", userId));
            return read.ExecuteScalar() is long value ? (int)value : null;
        });

    public void RegisterBirthday(int userId, int birthday) =>
        InTransaction(transaction =>
        {
            Execute(transaction, """
                INSERT INTO player_birthdays (user_id, birthday) VALUES ($u, $b)
                ON CONFLICT (user_id) DO UPDATE SET birthday = excluded.birthday
                """, ("$u", userId), ("$b", birthday));
        });

    /// <summary>Opens a purchase of the product for the player and gives its id.</summary>
    public int OpenPurchase(int userId, BillingProduct product, DateTimeOffset now) =>
        InTransaction(transaction =>
        {
            using var insert = Command(transaction, """
                INSERT INTO billing_purchases (user_id, pricing_code, product_id, state, order_id, opened_at)
                VALUES ($u, $code, $product, $state, NULL, $at) RETURNING purchase_id
                """, ("$u", userId), ("$code", product.PricingCode), ("$product", product.ProductId),
                ("$state", (int)BillingPurchaseState.Opened), ("$at", now.ToUnixTimeSeconds()));
            var id = (int)(long)insert.ExecuteScalar()!;
            return id;
        });

    /// <summary>
    /// Grants a verified store purchase once. The same purchase reported again (same id, same store
    /// order) is answered as granted without a second grant; a store order already used for any other
    /// purchase, a purchase of another player or product, or a cancelled one is refused.
    /// </summary>
    public ChargeOutcome Charge(int userId, int purchaseId, string productId, string orderId, int paidAmount, int freeAmount) =>
        InTransaction(transaction =>
        {
            using (var used = Command(transaction, "SELECT purchase_id FROM billing_purchases WHERE order_id = $o", ("$o", orderId)))
            {
                if (used.ExecuteScalar() is long usedBy && usedBy != purchaseId) return ChargeOutcome.Refused;
            }
            using var read = Command(transaction,
                "SELECT product_id, state, order_id FROM billing_purchases WHERE purchase_id = $p AND user_id = $u",
                ("$p", purchaseId), ("$u", userId));
            string rowProduct;
            BillingPurchaseState state;
            string? rowOrder;
            using (var r = read.ExecuteReader())
            {
                if (!r.Read()) return ChargeOutcome.Refused;
                rowProduct = r.GetString(0);
                state = (BillingPurchaseState)r.GetInt32(1);
                rowOrder = r.IsDBNull(2) ? null : r.GetString(2);
            }
            if (rowProduct != productId) return ChargeOutcome.Refused;
            switch (state)
            {
                case BillingPurchaseState.Settled:
                    return rowOrder == orderId ? ChargeOutcome.AlreadyGranted : ChargeOutcome.Refused;
                case BillingPurchaseState.Cancelled:
                    return ChargeOutcome.Refused;
            }
            Execute(transaction, "UPDATE billing_purchases SET state = $s, order_id = $o WHERE purchase_id = $p",
                ("$s", (int)BillingPurchaseState.Settled), ("$o", orderId), ("$p", purchaseId));
            using (var grant = Command(transaction,
                       "UPDATE players SET crystal_payment = crystal_payment + $paid, crystal_free = crystal_free + $free WHERE user_id = $u",
                       ("$paid", paidAmount), ("$free", freeAmount), ("$u", userId)))
            {
                grant.ExecuteNonQuery();
            }
            return ChargeOutcome.Granted;
        });

    /// <summary>Closes a purchase the player cancelled in the store; a settled purchase stays settled.</summary>
    public bool CancelPurchase(int userId, int purchaseId) =>
        InTransaction(transaction =>
        {
            using var update = Command(transaction,
                "UPDATE billing_purchases SET state = $c WHERE purchase_id = $p AND user_id = $u AND state = $o",
                ("$c", (int)BillingPurchaseState.Cancelled), ("$p", purchaseId), ("$u", userId), ("$o", (int)BillingPurchaseState.Opened));
            var changed = update.ExecuteNonQuery() == 1;
            return changed;
        });

    /// <summary>The product a purchase was opened for, or null when the player has no such purchase.</summary>
    public string? PurchaseProduct(int userId, int purchaseId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT product_id FROM billing_purchases WHERE purchase_id = $p AND user_id = $u",
                ("$p", purchaseId), ("$u", userId));
            return read.ExecuteScalar() as string;
        });

    public TUserCrystal Crystal(int userId) =>
        InTransaction(transaction =>
        {
            using var read = Command(transaction, "SELECT crystal_free, crystal_payment FROM players WHERE user_id = $u", ("$u", userId));
            using var r = read.ExecuteReader();
            if (!r.Read()) return new TUserCrystal();
            var (free, paid) = (r.GetInt32(0), r.GetInt32(1));
            return new TUserCrystal { Amount = free + paid, AmountFree = free, AmountPayment = paid };
        });
}
