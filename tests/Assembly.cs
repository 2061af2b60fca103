// The engine and the game keep statics, so one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
