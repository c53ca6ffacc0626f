namespace Mosaira.Backend;

/// <summary>Draws for the wheels and the lucky box.</summary>
static class Prizes
{
    /// <summary>Picks one of the rows, weighted by their rates, grants it and names it in the reply.</summary>
    public static void Draw(Call call, IEnumerable<Row> rows, string replyKey)
    {
        var prizes = rows.ToList();
        var roll = call.World.Random.Next(prizes.Sum(row => row.Number("rate")));
        var prize = prizes.First(row => (roll -= row.Number("rate")) < 0);
        Balances.Grant(call, prize.Rewards);
        call.Reply.Set(replyKey, new { id = prize.Id, item_ids = prize["item_ids"] });
    }
}
