namespace Corvane.Client;

/// <summary>The small first cash-outs that the hints lead a user to.</summary>
internal static class StarterOption
{
    private static readonly decimal[] s_amounts = [0.3m, 0.5m, 1m];

    extension(convertListData option)
    {
        /// <summary>The option is one of them, and the user's cash covers it.</summary>
        public bool IsAffordableStarter =>
            s_amounts.Contains(GameConvert.DecimalConvert(option.rmbAmount))
            && GameConvert.DecimalConvert(option.rmbAmount) <= GameConvert.DecimalConvert(GameManager.Account.coinRmb);
    }
}
