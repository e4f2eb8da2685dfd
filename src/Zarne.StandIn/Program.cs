// Placeholder until the stand-in servers land.
return 0;
