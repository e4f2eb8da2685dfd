// Placeholder until the engine host lands.
return 0;
