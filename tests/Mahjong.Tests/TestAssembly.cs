// The engine, the session and the configuration keep their state in statics, as the game does. Tests that touch them
// outside a fresh scenario context must not overlap, so the assembly runs one test class at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
