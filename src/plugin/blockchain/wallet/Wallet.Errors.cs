namespace Vek.BlockchainPlugin;

public abstract partial class Wallet
{
    /// <summary>The error codes of the wallets. Each is a key of the string table.</summary>
    public static class Errors
    {
        public const string Unknown = "Unknown";
        public const string ConnectionError = "ConnectionError";

        /// <summary>The player closed a window. Never shown as an error.</summary>
        public const string OperationCanceled = "OperationCanceled";

        public const string WalletNotSelected = "WalletNotSelected";
        public const string WalletNotInstalled = "WalletNotInstalled";
        public const string WalletLocked = "WalletLocked";
        public const string NetworkWrong = "WrongNetwork";
        public const string NetworkUnsupported = "NetworkUnsupported";
        public const string AccountWrong = "AccountIsWrong";
        public const string TransactionWillFail = "TransactionWillFail";
        public const string TransactionNotEnoughTokens = "TransactionNotEnoughTokens";
        public const string FeatureDontSupported = "FeatureDontSupported";
        public const string FeePriceNotDefined = "FeePriceNotDefined";
        public const string BlockchainUnsupported = "BlockchainUnsupported";
        public const string AccountDoesNotExist = "AccountDoesNotExist";
        public const string OperationTimeout = "OperationTimeout";
        public const string NotLoggedIn = "NotLoggedIn";
        public const string TransactionExpired = "TransactionExpired";
        public const string TransactionExceededCPU = "TransactionExceededCPU";
        public const string TransactionExceededRAM = "TransactionExceededRAM";
        public const string TransactionExceededNET = "TransactionExceededNET";
        public const string ReceiverInvalid = "ReceiverInvalid";
        public const string AmountInvalid = "AmountInvalid";
        public const string CallInvalid = "CallInvalid";
        public const string KeyUnavailable = "KeyUnavailable";

        /// <summary>A send got no answer, so it may or may not have reached the chain.</summary>
        public const string TransactionUnanswered = "TransactionUnanswered";

        public const string TransactionNotSaved = "TransactionNotSaved";

        /// <summary>The list of sent transactions is behind on the disk: a restart would forget their latest news.</summary>
        public const string TransactionsNotSaved = "TransactionsNotSaved";

        public const string TransactionNotReplaceable = "TransactionNotReplaceable";
    }
}
