-- The round whose bracket a person was last shown: the one that their next result belongs to.
ALTER TABLE tournament_entrants ADD COLUMN round_seen INTEGER NOT NULL DEFAULT 0;
